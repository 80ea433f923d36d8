using Marquee.Commons.Progression;
using Marquee.Engine.Objects;

namespace Marquee.Desktop.Autoplay;

/// <summary>
/// Reads what the current quest's arrow points at and, when it is a zone the autoplayer knows, does that zone's job
/// if it can be done now. An upgrade it cannot pay yet is saved for: other purchases wait. A target that is no known
/// zone is simply walked to.
/// </summary>
internal static class QuestFollower
{
    /// <summary>How far outside a zone a target may stand and still name it.</summary>
    public const float NameMargin = 0.5f;

    /// <summary>How near the autoplayer walks to a target that is no known zone.</summary>
    public const float PointReach = 0.4f;

    /// <summary>
    /// True with the quest's job when it can be done now; false when it cannot yet. Zones the target lies over are
    /// matched before zones it is related to by the hierarchy.
    /// </summary>
    public static bool Follow(Transform target, in AutoplayBody body, CinemaSight sight, out AutoplayGoal goal, out ModelUpgradeTrigger? saving)
    {
        if (Match(target, body, sight, byPlace: true, out goal, out saving) || Match(target, body, sight, byPlace: false, out goal, out saving))
            return goal.Kind != GoalKind.Idle;
        goal = AutoplayGoal.AtPoint(GoalKind.QuestPoint, target.Position, PointReach);
        return true;
    }

    /// <summary>True when the target names a known zone; the goal is its job, or idle when the job cannot be done now.</summary>
    private static bool Match(Transform target, in AutoplayBody body, CinemaSight sight, bool byPlace, out AutoplayGoal goal, out ModelUpgradeTrigger? saving)
    {
        goal = default;
        saving = null;
        if (Upgrade(target, byPlace) is { } area)
        {
            if (UpgradeSight.IsAffordable(area))
                goal = AutoplayGoal.InZone(GoalKind.Upgrade, area.Hitbox!.Bounds);
            else if (UpgradeSight.IsOpen(area))
                saving = area;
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

        for (var i = 0; byPlace && i < sight.Exits.Count; i++)
        {
            if (Flat.Over(sight.Exits[i], target.Position, NameMargin))
                return Job(true, AutoplayGoal.InZone(GoalKind.NextLevel, sight.Exits[i]), out goal);
        }

        return false;
    }

    private static ModelUpgradeTrigger? Upgrade(Transform target, bool byPlace)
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
