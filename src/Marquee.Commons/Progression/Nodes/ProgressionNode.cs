using Marquee.Commons.Analytics;
using Marquee.Commons.Feedback;
using Marquee.Commons.LevelManagement;
using Marquee.Commons.Vibration;
using Marquee.Core.DependencyManagement;
using Marquee.Core.MVVM;
using Marquee.Core.Utils;
using Marquee.Engine.Audio;
using Marquee.Engine.Logging;

namespace Marquee.Commons.Progression.Nodes;

/// <summary>
/// One buildable or improvable part of a level: a saved level (0 = not built, the highest is the number of
/// <see cref="upgrades"/>) and the price of each next level. A child stays locked until its parent reaches
/// <see cref="parentLevel"/>. Paying is the caller's business: <see cref="Upgrade"/> charges nothing.
/// </summary>
public sealed class ProgressionNode : ScriptableObjectWithGuid
{
    /// <summary>Prefix of the level's preference key; the guid follows.</summary>
    public const string KeyPrefix = "node_";

    /// <summary>The node that unlocks this one.</summary>
    public ProgressionNode? parent;

    /// <summary>This node is unlocked while the parent's level is at least this.</summary>
    public int parentLevel = 1;

    /// <summary>An unlocked node below this level is raised to it.</summary>
    public int initialLevel;

    /// <summary>Entry i is the price of going from level i to level i + 1.</summary>
    public List<NodeLevelInfo> upgrades = [];

    private readonly Action<int> _onLevel;
    private PrefConnection? _save;

    public ProgressionNode() => _onLevel = OnLevel;

    public static ServiceVibration? Vibration => Locator.Resolve<ServiceVibration>();

    public static ServiceAnalytics? Analytics => Locator.Resolve<ServiceAnalytics>();

    /// <summary>Nodes whose parent is this one; each adds itself when it is loaded.</summary>
    public List<ProgressionNode> ChildNodes { get; } = [];

    /// <summary>The current level, saved under <see cref="KeyPrefix"/> + guid.</summary>
    public ObservableData<int> NodeLevel { get; } = new(0);

    /// <summary>Fired once per successful <see cref="Upgrade"/>, while <see cref="NodeLevel"/> still holds the old level.</summary>
    public Observable NodeUpgraded { get; } = new();

    /// <summary>The price of the next level; null at the highest level.</summary>
    public NodeLevelInfo? NextUpgrade
    {
        get
        {
            var level = NodeLevel.Value;
            return level >= 0 && level < upgrades.Count ? upgrades[level] : null;
        }
    }

    public bool IsUnlocked => parent is null || parent.NodeLevel.Value >= parentLevel;

    /// <summary>Raises the level by one; a locked node or one at its highest level stays as it is, silently.</summary>
    public void Upgrade()
    {
        if (!IsUnlocked)
            return;
        var level = NodeLevel.Value;
        if (level > upgrades.Count - 1)
            return;
        NodeUpgraded.Invoke();
        NodeLevel.Value = level + 1;

        // The price was paid before the call: the level and the balance reach disk together, before the event says so.
        ServiceSavePolicy.Request(SaveMoment.Purchase);
        Vibration?.Heavy();
        Sound.Play(FeedbackSounds.Purchase);
        Analytics?.Send(new EventNodeUpgraded(name, level + 1));
    }

    /// <summary>
    /// Registers with the parent, restores the level and checks the parent, so the outcome does not depend on
    /// which of two related nodes is loaded first.
    /// </summary>
    protected override void OnEnable()
    {
        parent?.ChildNodes.Add(this);
        Restore();
        NodeLevel.AddListener(_onLevel);
        OnParentLevel();
    }

    private void Restore()
    {
        if (string.IsNullOrEmpty(guid))
        {
            // Nodes without a guid would all share one key and overwrite each other's level.
            Log.Warning($"Progression node {this} has no guid: its level is not saved");
            return;
        }

        _save = ObservableUtils.ConnectPref(NodeLevel, KeyPrefix + guid, 0);
        if (NodeLevel.Value < 0)
        {
            // A hand-edited or damaged preferences file: a negative level could never be upgraded again.
            Log.Warning($"Progression node {this} had the stored level {NodeLevel.Value}; starting from 0");
            NodeLevel.Value = 0;
        }
    }

    /// <summary>Stops saving the level, which keeps what it holds: the first step of moving the node to other saves.</summary>
    internal void StopSaving()
    {
        _save?.Disconnect();
        _save = null;
    }

    /// <summary>Saves the level under <paramref name="newGuid"/> from now on: restores it from there and checks the parent, as loading does.</summary>
    internal void SaveUnder(string newGuid)
    {
        StopSaving();
        guid = newGuid;
        Restore();
        OnParentLevel();
    }

    private void OnLevel(int level)
    {
        if (!IsUnlocked)
            return;
        for (var i = 0; i < ChildNodes.Count; i++)
            ChildNodes[i].OnParentLevel();
    }

    private void OnParentLevel()
    {
        if (!IsUnlocked)
            return;
        if (NodeLevel.Value < initialLevel)
            NodeLevel.Value = initialLevel;
        else
            NodeLevel.Touch();
    }
}
