using Marquee.Commons.Progression.Nodes;
using Marquee.Core.MVVM.ViewModels.Images;
using Marquee.Engine.Objects;

namespace Marquee.Game.TicketArea;

/// <summary>
/// Gives the ticket desk the serving time of its current level, and the serving ring the same full circle, so each
/// desk upgrade sells faster.
/// </summary>
public sealed class ServingByLevel : Behaviour
{
    /// <summary>The desk whose serving time follows its node's level.</summary>
    public ModelTicketArea? desk;

    /// <summary>The ring that shows the serving progress; a full ring is one ticket.</summary>
    public VMSpriteFillRange? ring;

    /// <summary>Seconds per ticket by level (index 0: not built); levels beyond the list keep the last time, an empty list the desk's own.</summary>
    public float[] seconds = [];

    private readonly Action<int> _onLevel;
    private Core.MVVM.ObservableData<int>? _level;

    public ServingByLevel() => _onLevel = OnLevel;

    protected override void Awake()
    {
        _level = desk?.node?.NodeLevel;
        _level?.AddListener(_onLevel);
    }

    // The node outlives the scene.
    protected override void OnDestroy() => _level?.RemoveListener(_onLevel);

    private void OnLevel(int level)
    {
        if (desk is null)
            return;
        if (LevelTable.At(seconds, level) is > 0f and var time)
            desk.cooldown = time;

        // A desk without a time for this level keeps its own, and the ring still fills once per ticket.
        if (ring is not null)
            ring.range = desk.cooldown;
    }
}
