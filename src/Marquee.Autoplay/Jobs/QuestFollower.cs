using Marquee.Autoplay.Playing;
using Marquee.Autoplay.Sight;
using Marquee.Autoplay.Steering;
using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.Progression.Upgrades;
using Marquee.Commons.QuestQueue.Conditions;
using Marquee.Commons.QuestQueue.Flow;
using Marquee.Engine.Objects;
using Marquee.Game.Pavilion;

namespace Marquee.Autoplay.Jobs;

/// <summary>
/// Reads what the current quest asks for and where its arrow points and, when that is a zone the autoplayer knows,
/// does that zone's job if it can be done now. An upgrade it cannot pay yet is saved for: other purchases wait.
/// </summary>
internal static class QuestFollower
{
    /// <summary>How far outside a zone a target may stand and still name it.</summary>
    public const float NameMargin = 0.5f;

    /// <summary>How near the autoplayer walks to a target that is no known zone.</summary>
    public const float PointReach = 0.4f;

    /// <summary>
    /// True with the quest's job when it can be done now; false when it cannot yet, or when there is nothing more to
    /// go to. A task that watches a node is done at that node's upgrade area; otherwise the arrow's target is
    /// matched to a zone, those it lies over before those it is related to by the hierarchy. A visit task is walked
    /// into; any other target is walked to once.
    /// </summary>
    public static bool Follow(AQuest quest, in AutoplayBody body, CinemaSight sight, ref Transform? visited, out AutoplayGoal goal, out ModelUpgradeTrigger? saving)
    {
        goal = default;
        saving = null;
        if (WatchedNode(quest) is { } node && AreaOf(node) is { } area)
            return Upgrade(area, out goal, out saving);
        if (Deposit(quest, sight) is { } deposit)
            return DepositChore.Pay(deposit, body, out goal);
        if (quest is QuestTriggerVisit { Hitbox: { } box })
        {
            goal = AutoplayGoal.InZone(GoalKind.QuestPoint, box.Bounds);
            return true;
        }

        if (QuestSight.Target(quest) is not { } target)
            return false;
        if (Match(target, body, sight, byPlace: true, out goal, out saving) || Match(target, body, sight, byPlace: false, out goal, out saving))
            return goal.Kind != GoalKind.Idle;
        if (ReferenceEquals(target, visited))
            return false;
        goal = AutoplayGoal.AtPoint(GoalKind.QuestPoint, target.Position, PointReach);
        if (goal.Reached(body.Transform.Position))
            visited = target;
        return true;
    }

    /// <summary>True when the target names a known zone; the goal is its job, or idle when the job cannot be done now.</summary>
    private static bool Match(Transform target, in AutoplayBody body, CinemaSight sight, bool byPlace, out AutoplayGoal goal, out ModelUpgradeTrigger? saving)
    {
        goal = default;
        saving = null;
        if (UpgradeNamed(target, byPlace) is { } area)
        {
            Upgrade(area, out goal, out saving);
            return true;
        }

        for (var i = 0; i < sight.Rooms.Count; i++)
        {
            var door = sight.Rooms[i];
            if (Flat.Names(target, door.Zone, door.Room.Transform, NameMargin, byPlace))
                return Job(door.Accepts && body.Carries(door.Films), AutoplayGoal.InZone(GoalKind.LoadFilm, door.Zone), out goal);
        }

        for (var i = 0; i < sight.Sources.Count; i++)
        {
            var source = sight.Sources[i];
            if (Flat.Names(target, source.Zone, source.Batch.Transform, NameMargin, byPlace))
                return Job(source.HasItems && body.CanTake(source.Kind), AutoplayGoal.InZone(GoalKind.TakeItem, source.Zone), out goal);
        }

        for (var i = 0; i < sight.Drops.Count; i++)
        {
            var drop = sight.Drops[i];
            if (Flat.Names(target, drop.Zone, drop.Batch.Transform, NameMargin, byPlace))
                return Job(drop.FreeSlots > 0 && body.CountOf(drop.Kind) > 0, AutoplayGoal.InZone(GoalKind.Deliver, drop.Zone), out goal);
        }

        if (sight.Desk is { } desk && Flat.Names(target, sight.SellZone, desk.Transform, NameMargin, byPlace))
            return Job(true, AutoplayGoal.InZone(GoalKind.SellTickets, sight.SellZone), out goal);
        foreach (var pile in Chores.Piles)
        {
            if (pile.Hitbox is { } box && Flat.Names(target, box.Bounds, pile.Transform, NameMargin, byPlace))
                return Job(pile.Count > 0, AutoplayGoal.InZone(GoalKind.CollectCoins, box.Bounds), out goal);
        }

        for (var i = 0; i < sight.Stations.Count; i++)
        {
            var station = sight.Stations[i];
            if (CinemaSight.StationZone(station) is { } zone && Flat.Names(target, zone, station.Transform, NameMargin, byPlace))
                return Job(!body.IsCleaning && !station.IsTaken.Value, AutoplayGoal.InZone(GoalKind.TakeTool, zone), out goal);
        }

        if (StudioZone(target, sight.Studio, body.Transform.Position, byPlace, out goal))
            return true;

        for (var i = 0; byPlace && i < sight.Exits.Count; i++)
        {
            if (Flat.Over(sight.Exits[i].Zone, target.Position, NameMargin))
                return Job(true, AutoplayGoal.InZone(GoalKind.NextLevel, sight.Exits[i].Zone), out goal);
        }

        return false;
    }

    /// <summary>The open deposit area of the node <paramref name="quest"/> watches, when it is paid into by standing.</summary>
    public static DepositArea? Deposit(AQuest quest, CinemaSight sight) =>
        WatchedNode(quest) is { } node ? DepositChore.For(node, sight) : null;

    /// <summary>True when the target names a stage's cast or start zone or a bench; the goal is its job when it can be done now.</summary>
    private static bool StudioZone(Transform target, StudioSight studio, System.Numerics.Vector3 from, bool byPlace, out AutoplayGoal goal)
    {
        goal = default;
        for (var i = 0; i < studio.StartZones.Count; i++)
        {
            var start = studio.StartZones[i];
            if (Flat.Names(target, start.Zone, start.Stage.Transform, NameMargin, byPlace))
                return Job(start.State == SPavilionReady.Value && !start.HasCameraman, StudioChore.Start(start, from), out goal);
        }

        for (var i = 0; i < studio.CastZones.Count; i++)
        {
            var cast = studio.CastZones[i];
            if (Flat.Names(target, cast.Zone, cast.Stage.Transform, NameMargin, byPlace))
                return Job(cast.State == SPavilionIdle.Value, AutoplayGoal.InZone(GoalKind.PickCast, cast.Zone), out goal);
        }

        for (var i = 0; i < studio.Benches.Count; i++)
        {
            var bench = studio.Benches[i];
            if (Flat.Names(target, bench.Zone, bench.Converter.Transform, NameMargin, byPlace))
                return Job(bench.HasWork, AutoplayGoal.InZone(GoalKind.Work, bench.Zone), out goal);
        }

        return false;
    }

    /// <summary>The area's upgrade when the balance covers it; otherwise it is saved for while it can be bought at all.</summary>
    private static bool Upgrade(ModelUpgradeTrigger area, out AutoplayGoal goal, out ModelUpgradeTrigger? saving)
    {
        goal = default;
        saving = null;
        if (UpgradeSight.IsAffordable(area))
            goal = AutoplayGoal.InZone(GoalKind.Upgrade, area.Hitbox!.Bounds);
        else if (UpgradeSight.IsOpen(area))
            saving = area;
        return goal.Kind != GoalKind.Idle;
    }

    private static ProgressionNode? WatchedNode(AQuest quest) => quest switch
    {
        QuestNodeLevel level => level.node,
        QuestNodeLevelCount count => count.node,
        _ => null,
    };

    private static ModelUpgradeTrigger? AreaOf(ProgressionNode node)
    {
        foreach (var area in UpgradeSight.Areas)
        {
            if (ReferenceEquals(area.node, node) && area.Hitbox is not null)
                return area;
        }

        return null;
    }

    private static ModelUpgradeTrigger? UpgradeNamed(Transform target, bool byPlace)
    {
        foreach (var area in UpgradeSight.Areas)
        {
            if (area.Hitbox is { } box && Flat.Names(target, box.Bounds, area.Transform, NameMargin, byPlace))
                return area;
        }

        return null;
    }

    private static bool Job(bool possible, AutoplayGoal job, out AutoplayGoal goal)
    {
        goal = possible ? job : default;
        return true;
    }
}
