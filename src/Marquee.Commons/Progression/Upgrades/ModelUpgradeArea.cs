using System.Globalization;
using System.Numerics;
using System.Text;
using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.Triggers;
using Marquee.Core.MVVM;
using Marquee.Core.Utils;

namespace Marquee.Commons.Progression.Upgrades;

/// <summary>
/// What every upgrade area on the floor has: the node it raises, its title and icon, the labels its marker shows as
/// the level changes, and the contact signals of its <see cref="TriggerArea"/>, of which only still frames count.
/// How a level is paid for is the derived area's.
/// </summary>
public abstract class ModelUpgradeArea : ModelBehaviour
{
    /// <summary>Moving this far in the ground plane between two frames makes a stay frame not count.</summary>
    public const float StillDistance = 0.01f;

    /// <summary>The level label from level 1 on.</summary>
    public const string LevelFormat = "LEVEL {0}";

    /// <summary>The node this area upgrades.</summary>
    public ProgressionNode? node;

    /// <summary>Title at level 0 and the upgrade type.</summary>
    public string label = "BUILD";

    /// <summary>Sprite shown on the marker.</summary>
    public string icon = string.Empty;

    private static readonly CompositeFormat LevelText = CompositeFormat.Parse(LevelFormat);

    private readonly Action<SignalTrigger> _onTrigger;
    private readonly Action<int> _onProgress;

    protected ModelUpgradeArea()
    {
        _onTrigger = OnTrigger;
        _onProgress = OnProgress;
    }

    /// <summary>Where the character stood at the previous stay frame.</summary>
    public Vector3 ActivatorPos { get; private set; }

    public ObservableData<int>? NodeLevel => node?.NodeLevel;

    /// <summary>The player is inside and an upgrade is under way.</summary>
    public ObservableData<bool> UpgradeVisible { get; } = new(false);

    /// <summary>The node is unlocked and below its highest level.</summary>
    public ObservableData<bool> CanUpgrade { get; } = new(false);

    /// <summary>What the next level asks, as rich text.</summary>
    public ObservableData<string?> UpgradeLabel { get; } = new(null);

    public ObservableData<string?> LevelLabel { get; } = new(null);

    public ObservableData<string?> UpgradeType { get; } = new(null);

    public ObservableData<string?> UpgradeImage { get; } = new(null);

    /// <summary>Fed by the area's <see cref="TriggerArea"/>.</summary>
    public Observable<SignalTrigger> ChannelTrigger { get; } = new();

    /// <summary>Shows the labels at once and after every level change and re-notification of the node.</summary>
    protected override void Start() => node?.NodeLevel.AddListener(_onProgress);

    // The node lives for the whole run: a destroyed area must stop listening to it.
    protected override void OnDestroy() => node?.NodeLevel.RemoveListener(_onProgress);

    /// <summary>Starts taking the contact signals; each area does so at its own moment of its life.</summary>
    protected void ListenToTrigger() => ChannelTrigger.AddListener(_onTrigger);

    /// <summary>Shows what the next level asks, as the node's level has just been shown.</summary>
    protected abstract void ShowPrice();

    protected abstract void OnEnter();

    /// <summary>Every frame the character is inside.</summary>
    protected abstract void OnStay(TriggerInvoker invoker);

    protected virtual void OnExit() => UpgradeVisible.Value = false;

    /// <summary>Notes where <paramref name="invoker"/> stands, and whether it moved <see cref="StillDistance"/> or more since the last stay frame.</summary>
    protected bool Moved(TriggerInvoker invoker)
    {
        var previous = ActivatorPos;
        ActivatorPos = invoker.Transform.Position;
        return Helper.SqrDistance(previous, ActivatorPos) >= StillDistance * StillDistance;
    }

    private void OnTrigger(SignalTrigger signal)
    {
        switch (signal.State)
        {
            case TriggerState.Enter:
                OnEnter();
                break;
            case TriggerState.Stay:
                OnStay(signal.Invoker);
                break;
            default:
                OnExit();
                break;
        }
    }

    private void OnProgress(int level)
    {
        if (node is null)
            return;
        CanUpgrade.Value = node.IsUnlocked && level < node.upgrades.Count;
        LevelLabel.Value = level < 1 ? label : string.Format(CultureInfo.InvariantCulture, LevelText, level);
        UpgradeImage.Value = icon;
        UpgradeType.Value = label;
        ShowPrice();
    }
}
