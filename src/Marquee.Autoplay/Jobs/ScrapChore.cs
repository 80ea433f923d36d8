using Marquee.Autoplay.Playing;
using Marquee.Autoplay.Sight;
using Marquee.Autoplay.Steering;
using Marquee.Commons.Stacking.Stacks;

namespace Marquee.Autoplay.Jobs;

/// <summary>
/// Empties a clogged stack: when something wanted lies ready at a source but the stack has no room for it, and the
/// stack holds more of a kind than anything wants, the surplus goes to the nearest recycler that takes it.
/// </summary>
internal static class ScrapChore
{
    public static bool Try(in AutoplayBody body, CinemaSight sight, out AutoplayGoal goal)
    {
        goal = default;
        var scraps = sight.Studio.Scraps;
        if (scraps.Count == 0 || body.Stack is not { } stack || !Blocked(body, sight))
            return false;
        var from = body.Transform.Position;
        var best = float.MaxValue;
        for (var i = 0; i < stack.Stack.Count; i++)
        {
            var kind = stack.Stack[i].Definition;
            if (kind is null || body.CountOf(kind) <= CarryChore.Wanted(sight, kind))
                continue;
            for (var j = 0; j < scraps.Count; j++)
            {
                var d = Flat.DistanceSquared(from, scraps[j].Zone.Center);
                if (scraps[j].Takes(kind) && d < best)
                {
                    best = d;
                    goal = AutoplayGoal.InZone(GoalKind.Scrap, scraps[j].Zone);
                }
            }
        }

        return best < float.MaxValue;
    }

    /// <summary>A source holds a kind wanted beyond what is carried that the stack cannot take.</summary>
    private static bool Blocked(in AutoplayBody body, CinemaSight sight)
    {
        for (var i = 0; i < sight.Sources.Count; i++)
        {
            var source = sight.Sources[i];
            if (source.Kind is StackableDefinition kind && source.HasItems && !body.CanTake(kind) && CarryChore.Wanted(sight, kind) > body.CountOf(kind))
                return true;
        }

        return false;
    }
}
