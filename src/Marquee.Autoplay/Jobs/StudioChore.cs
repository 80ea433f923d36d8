using Marquee.Autoplay.Playing;
using Marquee.Autoplay.Sight;
using Marquee.Autoplay.Steering;
using Marquee.Game.Pavilion;

namespace Marquee.Autoplay.Jobs;

/// <summary>
/// The film stages' own chores, the nearest first: start a ready shoot that no cameraman starts, open the cast panel
/// of an idle stage (the cast is then tapped on screen), take a new film off its stage, and work a workstation's load
/// while its product is wanted.
/// Bringing the stock and props is carrying, done beside the others.
/// </summary>
internal static class StudioChore
{
    /// <summary>How far beyond a start zone's side the autoplayer steps before walking in again.</summary>
    public const float StepOut = 0.6f;

    /// <summary>How near that point counts as out.</summary>
    public const float StepOutReach = 0.2f;

    public static bool Try(in AutoplayBody body, CinemaSight sight, out AutoplayGoal goal)
    {
        goal = default;
        var from = body.Transform.Position;
        var best = float.MaxValue;
        var studio = sight.Studio;
        for (var i = 0; i < studio.StartZones.Count; i++)
        {
            var start = studio.StartZones[i];
            if (start.State == SPavilionReady.Value && !start.HasCameraman)
                Nearer(from, Start(start, from), ref best, ref goal);
        }

        for (var i = 0; i < studio.CastZones.Count; i++)
        {
            var cast = studio.CastZones[i];
            if (cast.State == SPavilionIdle.Value)
                Nearer(from, AutoplayGoal.InZone(GoalKind.PickCast, cast.Zone), ref best, ref goal);
        }

        return best < float.MaxValue || NewFilm(body, sight, out goal);
    }

    /// <summary>
    /// A new film waiting on a stage's result holds the stage: take it along, whether a room wants it yet or not, while
    /// fewer films are carried than there are rooms to screen them.
    /// </summary>
    public static bool NewFilm(in AutoplayBody body, CinemaSight sight, out AutoplayGoal goal)
    {
        goal = default;
        if (FilmsCarried(body, sight) >= sight.Rooms.Count)
            return false;
        var from = body.Transform.Position;
        var best = float.MaxValue;
        var studio = sight.Studio;
        for (var i = 0; i < studio.CastZones.Count; i++)
        {
            if (studio.CastZones[i].State != SPavilionCollect.Value || studio.CastZones[i].Stage.resultBatch is not { } result)
                continue;
            for (var j = 0; j < sight.Sources.Count; j++)
            {
                var source = sight.Sources[j];
                if (ReferenceEquals(source.Batch, result) && source.HasItems && body.CanTake(source.Kind))
                    Nearer(from, AutoplayGoal.InZone(GoalKind.TakeItem, source.Zone), ref best, ref goal);
            }
        }

        return best < float.MaxValue;
    }

    /// <summary>The nearest bench with a load in whose product has room on its shelf.</summary>
    public static bool Work(System.Numerics.Vector3 from, CinemaSight sight, out AutoplayGoal goal)
    {
        goal = default;
        var best = float.MaxValue;
        var benches = sight.Studio.Benches;
        for (var i = 0; i < benches.Count; i++)
        {
            if (benches[i].HasWork && benches[i].ProductWanted)
                Nearer(from, AutoplayGoal.InZone(GoalKind.Work, benches[i].Zone), ref best, ref goal);
        }

        return best < float.MaxValue;
    }

    /// <summary>How many carried items are films some room screens.</summary>
    private static int FilmsCarried(in AutoplayBody body, CinemaSight sight)
    {
        if (body.Stack is not { } stack)
            return 0;
        var films = 0;
        for (var i = 0; i < stack.Stack.Count; i++)
        {
            var kind = stack.Stack[i].Definition;
            for (var j = 0; j < sight.Rooms.Count; j++)
            {
                if (Array.IndexOf(sight.Rooms[j].Films, kind) >= 0)
                {
                    films++;
                    break;
                }
            }
        }

        return films;
    }

    /// <summary>The shoot starts as the player walks in: one already standing inside steps out first.</summary>
    public static AutoplayGoal Start(in StageZone start, System.Numerics.Vector3 from) =>
        Flat.Over(start.Zone, from, 0f)
            ? AutoplayGoal.AtPoint(GoalKind.StartShoot, Flat.OutOf(start.Zone, from, StepOut), StepOutReach)
            : AutoplayGoal.InZone(GoalKind.StartShoot, start.Zone);

    private static void Nearer(System.Numerics.Vector3 from, in AutoplayGoal candidate, ref float best, ref AutoplayGoal goal)
    {
        var d = Flat.DistanceSquared(from, candidate.Point);
        if (d >= best)
            return;
        best = d;
        goal = candidate;
    }
}
