using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.Stacking.Batches;
using Marquee.Core.MVVM;
using Marquee.Engine.Logging;
using Marquee.Engine.Objects;
using Marquee.Engine.Timing;

namespace Marquee.Commons.Stacking.Points;

/// <summary>
/// Produces items of its batch's kind at a steady rate once built, up to the amount its level allows, and resumes
/// as soon as a character takes one. Its batch starts each scene load empty and gets the initial items once.
/// </summary>
public sealed class ModelStackableSource : ProgressionBuilding
{
    /// <summary>Settings per level of the channel's node, which may be another node than the building's.</summary>
    public ProgressionChannel<StackableSourceLevel> channel;

    /// <summary>Where produced items appear before they fly into the batch.</summary>
    public Transform? spawnPoint;

    /// <summary>The batch the source fills.</summary>
    public ModelStackableBatch? batch;

    /// <summary>Items put into the batch once, when the source is first found built.</summary>
    public int initialCount;

    private Action<int>? _onLevel;
    private Action<int>? _onUpgrade;

    /// <summary>The source is producing; views show its work.</summary>
    public ObservableData<bool> IsWork { get; } = new(false);

    /// <summary>While set the source does not produce; <see cref="IsWork"/> keeps its value.</summary>
    public bool Muted { get; set; }

    /// <summary>Seconds accumulated toward the next item.</summary>
    public float Timer { get; private set; }

    private bool IsBuilt => (NodeLevel?.Value ?? 0) > 0;

    protected override void Awake()
    {
        base.Awake();
        if (batch is null)
            Log.Warning("ModelStackableSource has no batch to fill", this);
        CheckLevels();
        _onLevel = OnLevel;
        _onUpgrade = OnUpgrade;
        NodeLevel?.AddListener(_onLevel);
        channel.NodeLevel?.AddListener(_onUpgrade);
    }

    protected override void OnDestroy()
    {
        // Nodes outlive the scene: a source gone with its scene must not hear their later levels.
        NodeLevel?.RemoveListener(_onLevel!);
        channel.NodeLevel?.RemoveListener(_onUpgrade!);
    }

    protected override void Update()
    {
        if (Muted || !IsBuilt || batch is null)
            return;
        var level = channel.Level;
        IsWork.Value = batch.Amount.Value < (level?.maxAmount ?? 0);
        if (!IsWork.Value)
            return;
        Timer += Time.DeltaTime;
        if (Timer < level!.cooldown)
            return;
        Timer = 0;
        batch.Spawn(spawnPoint ?? Transform);
    }

    private void OnUpgrade(int level)
    {
        if (batch is not null)
            batch.Capacity.Value = Math.Max(0, channel.Level?.maxAmount ?? 0);
    }

    /// <summary>A negative maximum would give the batch a negative capacity: reported at load, 0 is used.</summary>
    private void CheckLevels()
    {
        var levels = channel.Levels;
        for (var i = 0; i < levels.Length; i++)
        {
            if (levels[i] is { maxAmount: < 0 } settings)
                Log.Warning($"ModelStackableSource level {i} holds up to {settings.maxAmount} items: a capacity cannot be negative, 0 is used", this);
        }
    }

    private void OnLevel(int level)
    {
        if (level <= 0 || batch is null)
            return;
        for (var i = 0; i < initialCount; i++)
            batch.Spawn(batch.Anchor);
        initialCount = 0;
    }
}
