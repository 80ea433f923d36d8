using Marquee.Autoplay.Playing;
using Marquee.Autoplay.Sight;
using Marquee.Autoplay.Steering;
using Marquee.Commons.Stacking.Stacks;

namespace Marquee.Autoplay.Jobs;

/// <summary>
/// Carries items from the batches that hold them to where they are wanted: films to rooms that would take one, and
/// items of a batch's kind into that batch while it has room (a snack case). Standing at a source while more is
/// wanted than carried, it takes another before walking off.
/// </summary>
internal static class CarryChore
{
    public static bool Try(in AutoplayBody body, CinemaSight sight, out AutoplayGoal goal)
    {
        var from = body.Transform.Position;
        var stack = body.Probe(GoalKind.TakeItem);
        if (BestSource(body, sight, out var source) && source.Reached(stack))
        {
            goal = source;
            return true;
        }

        // Items still flying onto the stack are not counted yet: wait for them where they were taken.
        if (body.Stack is { PendingItems: > 0 } && SourceUnder(stack, sight, out goal))
            return true;

        if (BestDelivery(body, sight, out goal))
            return true;
        goal = source;
        return source.Kind != GoalKind.Idle;
    }

    // Cached once, so choosing a source every frame allocates nothing.
    private static readonly Func<CinemaSight, StackableDefinition, int> ScreeningDemand = RoomsScreening;
    private static readonly Func<CinemaSight, StackableDefinition, int> NowDemand = Wanted;

    /// <summary>
    /// With nothing else to do, fetch films ahead of need: one for each room that screens the kind, so the next
    /// screening need not wait for a walk to the shelf.
    /// </summary>
    public static bool StockUp(in AutoplayBody body, CinemaSight sight, out AutoplayGoal goal) =>
        NearestSource(body, sight, ScreeningDemand, out goal);

    /// <summary>How many items of <paramref name="kind"/> the rooms and batches would take now.</summary>
    public static int Wanted(CinemaSight sight, StackableDefinition kind)
    {
        var wanted = 0;
        for (var i = 0; i < sight.Rooms.Count; i++)
        {
            var door = sight.Rooms[i];
            if (door.Accepts && Array.IndexOf(door.Films, kind) >= 0)
                wanted++;
        }

        for (var i = 0; i < sight.Drops.Count; i++)
        {
            if (ReferenceEquals(sight.Drops[i].Kind, kind))
                wanted += sight.Drops[i].FreeSlots;
        }

        return wanted;
    }

    private static int RoomsScreening(CinemaSight sight, StackableDefinition kind)
    {
        var rooms = 0;
        for (var i = 0; i < sight.Rooms.Count; i++)
        {
            if (Array.IndexOf(sight.Rooms[i].Films, kind) >= 0)
                rooms++;
        }

        return rooms;
    }

    /// <summary>The nearest room or batch that takes something carried.</summary>
    private static bool BestDelivery(in AutoplayBody body, CinemaSight sight, out AutoplayGoal goal)
    {
        goal = default;
        var from = body.Transform.Position;
        var best = float.MaxValue;
        for (var i = 0; i < sight.Rooms.Count; i++)
        {
            var door = sight.Rooms[i];
            if (door.Accepts && body.Carries(door.Films))
                Nearer(from, AutoplayGoal.InZone(GoalKind.LoadFilm, door.Zone), ref best, ref goal);
        }

        for (var i = 0; i < sight.Drops.Count; i++)
        {
            var drop = sight.Drops[i];
            if (drop.FreeSlots > 0 && body.CountOf(drop.Kind) > 0)
                Nearer(from, AutoplayGoal.InZone(GoalKind.Deliver, drop.Zone), ref best, ref goal);
        }

        return best < float.MaxValue;
    }

    /// <summary>The nearest batch holding an item that is wanted beyond what is carried, and that the stack can take.</summary>
    private static bool BestSource(in AutoplayBody body, CinemaSight sight, out AutoplayGoal goal) =>
        NearestSource(body, sight, NowDemand, out goal);

    /// <summary>The nearest batch holding an item of which <paramref name="demand"/> asks more than is carried.</summary>
    private static bool NearestSource(in AutoplayBody body, CinemaSight sight, Func<CinemaSight, StackableDefinition, int> demand, out AutoplayGoal goal)
    {
        goal = default;
        var from = body.Transform.Position;
        var best = float.MaxValue;
        for (var i = 0; i < sight.Sources.Count; i++)
        {
            var source = sight.Sources[i];
            if (source.Kind is not { } kind || !source.HasItems || IsDrop(sight, source) || !body.CanTake(kind))
                continue;
            if (demand(sight, kind) > body.CountOf(kind))
                Nearer(from, AutoplayGoal.InZone(GoalKind.TakeItem, source.Zone), ref best, ref goal);
        }

        return best < float.MaxValue;
    }

    private static bool SourceUnder(System.Numerics.Vector3 stack, CinemaSight sight, out AutoplayGoal goal)
    {
        for (var i = 0; i < sight.Sources.Count; i++)
        {
            goal = AutoplayGoal.InZone(GoalKind.TakeItem, sight.Sources[i].Zone);
            if (goal.Reached(stack))
                return true;
        }

        goal = default;
        return false;
    }

    /// <summary>A batch one both takes from and puts into is a store, not a source: taking from it would only go round.</summary>
    private static bool IsDrop(CinemaSight sight, ItemBatch source)
    {
        for (var i = 0; i < sight.Drops.Count; i++)
        {
            if (ReferenceEquals(sight.Drops[i].Batch, source.Batch))
                return true;
        }

        return false;
    }

    private static void Nearer(System.Numerics.Vector3 from, AutoplayGoal candidate, ref float best, ref AutoplayGoal goal)
    {
        var d = Flat.DistanceSquared(from, candidate.Zone.Center);
        if (d >= best)
            return;
        best = d;
        goal = candidate;
    }
}
