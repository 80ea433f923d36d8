using Marquee.Commons.FollowerSystem;
using Marquee.Commons.QuestQueue.Flow;
using Marquee.Commons.Rope;
using Marquee.Commons.Triggers.Toggles;

namespace Marquee.Content.Levels.Level3;

/// <summary>What the plaza's build placed that quests point at and tests watch.</summary>
public sealed class PlazaParts
{
    public required ToggleArea Carpet { get; init; }

    /// <summary>The velvet rope on the carpet's left, and the hook its end goes to.</summary>
    public required ModelJointRope LeftRope { get; init; }

    public required ModelRopeHook LeftHook { get; init; }

    /// <summary>The velvet rope on the carpet's right, and the hook its end goes to.</summary>
    public required ModelJointRope RightRope { get; init; }

    public required ModelRopeHook RightHook { get; init; }

    /// <summary>Where the player takes each rope's end: the zone round its post's foot.</summary>
    public required ModelRopeHook LeftRopeZone { get; init; }

    public required ModelRopeHook RightRopeZone { get; init; }

    public required FollowerSpawner FanCorner { get; init; }

    public required ModelFollowerRecycler FanGate { get; init; }

    /// <summary>The board before the hall; it goes once the quests come to the hall.</summary>
    public required QuestConditionalObject HallSign { get; init; }
}
