using Marquee.Autoplay.Playing;
using Marquee.Autoplay.Sight;
using Marquee.Autoplay.Steering;
using Marquee.Commons.QuestQueue.Conditions;
using Marquee.Commons.QuestQueue.Flow;
using Marquee.Commons.Rope;

namespace Marquee.Autoplay.Jobs;

/// <summary>
/// The velvet ropes' tasks: take a rope's end at its post, carry it to the post it is to hang on and hook it there,
/// or give it back. A rope's place acts as the player walks in, so one already standing inside steps out first.
/// </summary>
internal static class RopeChore
{
    /// <summary>How far beyond a place's side the player steps before walking in again.</summary>
    public const float StepOut = 0.6f;

    /// <summary>How near that point counts as out.</summary>
    public const float StepOutReach = 0.2f;

    /// <summary>True when <paramref name="quest"/> is a rope's task; the goal is its next step, or idle when there is none to take.</summary>
    public static bool ForQuest(AQuest quest, in AutoplayBody body, CinemaSight sight, out AutoplayGoal goal)
    {
        goal = default;
        switch (quest)
        {
            case QuestRopeConnectedTo { rope: { } rope, anchor: { } anchor }:
                if (Holder(body) is not { } holder)
                    return true;
                if (holder.Holds(rope))
                    goal = Enter(sight.Premiere.HookOf(rope, anchor), body);
                else if (!rope.IsAttached)
                    goal = Enter(sight.Premiere.BaseOf(rope), body);
                return true;
            case QuestRopeIsAttached { rope: { } rope, invert: false }:
                if (!rope.IsAttached && Holder(body) is not null)
                    goal = Enter(sight.Premiere.BaseOf(rope), body);
                return true;
            case QuestRopeIsAttached { rope: { } rope, invert: true }:
                if (Holder(body) is { } hand && hand.Holds(rope))
                    goal = Enter(sight.Premiere.BaseOf(rope), body);
                return true;
            default:
                return false;
        }
    }

    /// <summary>What holds ropes on the character, looked up only while a rope's task is current.</summary>
    private static RopeHolderComponent? Holder(in AutoplayBody body) => body.Transform.GameObject.GetComponent<RopeHolderComponent>();

    /// <summary>Walks into <paramref name="place"/>; from inside it, out of it first.</summary>
    private static AutoplayGoal Enter(RopeZone? place, in AutoplayBody body)
    {
        if (place is not { Zone: var zone })
            return default;
        var from = body.Transform.Position;
        return Flat.Over(zone, from, 0f)
            ? AutoplayGoal.AtPoint(GoalKind.Rope, Flat.OutOf(zone, from, StepOut), StepOutReach)
            : AutoplayGoal.InZone(GoalKind.Rope, zone);
    }
}
