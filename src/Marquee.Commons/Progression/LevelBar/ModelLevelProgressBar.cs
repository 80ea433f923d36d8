using System.Globalization;
using Marquee.Commons.Progression.Nodes;
using Marquee.Core.DependencyManagement;
using Marquee.Core.MVVM;
using Marquee.Engine.Logging;

namespace Marquee.Commons.Progression.LevelBar;

/// <summary>
/// The level's experience bar: quests and new films add experience, saved under <see cref="saveId"/>; a full bar
/// upgrades <see cref="upgradeOnComplete"/>. The save policy writes an addition to disk: with the quest claim that
/// brought it, or with the next coalesced write for a new film's point.
/// </summary>
public sealed class ModelLevelProgressBar : ModelBehaviour
{
    /// <summary>Preference key of the experience.</summary>
    public string saveId = string.Empty;

    /// <summary>Experience needed to fill the bar; above 0.</summary>
    public int totalExperience = 100;

    /// <summary>Upgraded when the bar is full.</summary>
    public ProgressionNode? upgradeOnComplete;

    private bool _connected;
    private bool _valid;

    public static ServiceContainer<ModelLevelProgressBar> Container => Locator.Single<ModelLevelProgressBar>();

    /// <summary>Experience gathered, at most <see cref="totalExperience"/>.</summary>
    public ObservableData<int> Progress { get; } = new(0);

    /// <summary>The fill, 0 to 1.</summary>
    public ObservableData<float> BarValue { get; } = new(0f);

    /// <summary>"gathered/total".</summary>
    public ObservableData<string?> CounterLabel { get; } = new(null);

    /// <summary>Adds experience up to the total; a full bar upgrades its node, again at every later call.</summary>
    public void AddExperience(int amount)
    {
        if (!Connect())
            return;
        Progress.Value = Math.Min(Progress.Value + amount, totalExperience);
        BarValue.Value = (float)Progress.Value / totalExperience;
        CounterLabel.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", Progress.Value, totalExperience);
        if (Progress.Value == totalExperience)
            upgradeOnComplete?.Upgrade();
    }

    protected override void Awake() => Container.Attach(this);

    protected override void OnDestroy() => Container.Detach(this);

    protected override void Start() => AddExperience(0);

    /// <summary>
    /// Restores the stored experience once, before the first addition: experience added before the bar's first frame
    /// (a quest completed at level start) would otherwise be overwritten by the stored value.
    /// </summary>
    private bool Connect()
    {
        if (_connected)
            return _valid;
        _connected = true;
        _valid = Validate();
        if (_valid)
            ObservableUtils.ConnectPref(Progress, saveId, 0);
        return _valid;
    }

    /// <summary>An empty total would count every level start as a full bar; an empty key would share progress between bars.</summary>
    private bool Validate()
    {
        if (totalExperience <= 0)
            Log.Warning($"Level progress bar needs a total experience above 0, not {totalExperience}; the bar is off", this);
        else if (string.IsNullOrEmpty(saveId))
            Log.Warning("Level progress bar has no save id; the bar is off", this);
        else if (upgradeOnComplete is null)
            Log.Warning("Level progress bar has no node to upgrade when full", this);
        return totalExperience > 0 && !string.IsNullOrEmpty(saveId);
    }
}
