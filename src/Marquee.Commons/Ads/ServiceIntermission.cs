using Marquee.Core.DependencyManagement;
using Marquee.Core.MVVM;
using Marquee.Core.Utils;
using Marquee.Engine.Logging;
using Marquee.Engine.Timing;

namespace Marquee.Commons.Ads;

/// <summary>
/// The rewarded service of a game without advertisements: a rewarded button asks the player to sit through a short
/// intermission instead (a title card, then a trailer of the game's own features, with a countdown) and grants the
/// reward when it ends. Cancelling it grants nothing. It runs on the game clock, so it pauses with the game and a
/// headless run plays it out in simulated time. One plays at a time: it is not ready while one plays.
/// </summary>
public sealed class ServiceIntermission : ModelBehaviour, IRewarded
{
    public const string ShowingTagline = "NOW SHOWING";

    public const string SoonTagline = "COMING SOON";

    /// <summary>Seconds the intermission lasts: what the reward costs.</summary>
    public float duration = 15f;

    /// <summary>Seconds the title card shows before the trailer.</summary>
    public float titleSeconds = 3f;

    /// <summary>Seconds each feature of the trailer shows.</summary>
    public float featureSeconds = 3f;

    private readonly List<IntermissionFeature> _features = [];
    private readonly Action _onCancel;
    private Action? _reward;
    private float _remaining;
    private int _shown = -1;

    public ServiceIntermission() => _onCancel = Cancel;

    public static ServiceContainer<IRewarded> Container => Locator.Single<IRewarded>();

    public static IInterstitialRunner? Runner => Locator.Resolve<IInterstitialRunner>();

    public static IIntermissionProgram? Program => Locator.Resolve<IIntermissionProgram>();

    /// <summary>True while no intermission plays.</summary>
    public ObservableData<bool> Ready { get; } = new(true);

    public ObservableData<bool> Visible { get; } = new(false);

    /// <summary>True while the title card shows, false during the trailer.</summary>
    public ObservableData<bool> TitleCard { get; } = new(true);

    /// <summary>The time left, as "mm:ss", counted up to the whole second.</summary>
    public ObservableData<string?> Countdown { get; } = new(null);

    /// <summary>How much of the intermission has played, 0 to 1.</summary>
    public ObservableData<float> Progress { get; } = new(0f);

    public ObservableData<string?> FeatureTitle { get; } = new(null);

    public ObservableData<string?> FeatureIcon { get; } = new(null);

    /// <summary>Whether the feature plays now or is still to come.</summary>
    public ObservableData<string?> FeatureTagline { get; } = new(null);

    /// <summary>Fired by the window's cancel button: the intermission stops and grants nothing.</summary>
    public Observable BtnCancel { get; } = new();

    /// <summary>True while an intermission plays.</summary>
    public bool IsPlaying => _reward is not null;

    /// <summary>Plays an intermission and runs <paramref name="callback"/> at its end; asked while one plays, it does nothing.</summary>
    public void Show(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (IsPlaying)
        {
            Log.Info("An intermission is already playing; the second request grants nothing");
            return;
        }

        Runner?.UpdateLastAd();
        _reward = callback;
        _remaining = duration;
        _features.Clear();
        Program?.GetFeatures(_features);
        _shown = -1;
        Ready.Value = false;
        Show(0f);
        Visible.Value = true;
    }

    /// <summary>Stops the intermission without the reward.</summary>
    public void Cancel()
    {
        if (IsPlaying)
            Close();
    }

    protected override void Awake()
    {
        Container.Attach(this);
        BtnCancel.AddListener(_onCancel);
    }

    protected override void OnDestroy()
    {
        BtnCancel.RemoveListener(_onCancel);
        _reward = null;
        Container.Detach(this);
    }

    protected override void Update()
    {
        if (_reward is not { } reward)
            return;
        _remaining -= Time.DeltaTime;
        if (_remaining > 0f)
        {
            Show(duration - _remaining);
            return;
        }

        Close();
        reward();
    }

    private void Close()
    {
        _reward = null;
        Visible.Value = false;
        Ready.Value = true;
    }

    /// <summary>The countdown, and the title card or the feature due <paramref name="elapsed"/> seconds in.</summary>
    private void Show(float elapsed)
    {
        Countdown.Value = ClockLabels.Of(MathF.Ceiling(duration - elapsed));
        Progress.Value = duration > 0f ? Math.Clamp(elapsed / duration, 0f, 1f) : 1f;
        var index = elapsed < titleSeconds || _features.Count == 0 || featureSeconds <= 0f
            ? -1
            : (int)((elapsed - titleSeconds) / featureSeconds) % _features.Count;
        if (index == _shown)
            return;
        _shown = index;
        TitleCard.Value = index < 0;
        if (index < 0)
            return;
        var feature = _features[index];
        FeatureTitle.Value = feature.Title;
        FeatureIcon.Value = feature.Icon;
        FeatureTagline.Value = feature.Showing ? ShowingTagline : SoonTagline;
    }
}
