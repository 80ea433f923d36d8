using System.Numerics;
using Marquee.Autoplay.Playing;
using Marquee.Autoplay.Sight;
using Marquee.Autoplay.Steering;
using Marquee.Commons.Looting;
using Marquee.Commons.Progression.Upgrades;
using Marquee.Core.DependencyManagement;
using Marquee.Game.Visitors;

namespace Marquee.Autoplay.Jobs;

/// <summary>The everyday jobs of the cinema, each the nearest place to do it that the level shows.</summary>
internal static class Chores
{
    /// <summary>Share of a tool's reach the autoplayer walks into before it counts a seat as within reach.</summary>
    public const float ReachShare = 0.5f;

    /// <summary>How far beyond a station's side the tool's carrier steps before walking in again.</summary>
    public const float StepOut = 0.6f;

    /// <summary>How near that point counts as out.</summary>
    public const float StepOutReach = 0.2f;

    public static Filter<ModelLootableBatch> Piles => ModelLootableBatch.Filter;

    public static Filter<CinemaSeat> Seats => CinemaSeat.Filter;

    /// <summary>The nearest pile with a coin to collect.</summary>
    public static bool Coins(Vector3 from, out AutoplayGoal goal, out int onPiles)
    {
        goal = default;
        onPiles = 0;
        var best = float.MaxValue;
        foreach (var pile in Piles)
        {
            if (pile.Count < 1 || pile.Hitbox is not { } box)
                continue;
            onPiles += pile.Amount.Value;
            var d = Flat.DistanceSquared(from, box.Bounds.Center);
            if (d < best)
            {
                best = d;
                goal = AutoplayGoal.InZone(GoalKind.CollectCoins, box.Bounds);
            }
        }

        return best < float.MaxValue;
    }

    /// <summary>Dirty seats: take a station's tool, then walk to the nearest dirty seat with it.</summary>
    public static bool Clean(in AutoplayBody body, CinemaSight sight, out AutoplayGoal goal)
    {
        goal = default;
        var from = body.Transform.Position;
        var best = float.MaxValue;
        var point = Vector3.Zero;
        foreach (var seat in Seats)
        {
            if (!seat.IsDirty.Value)
                continue;
            var d = Flat.DistanceSquared(from, seat.InteractPoint());
            if (d < best)
            {
                best = d;
                point = seat.InteractPoint();
            }
        }

        if (best == float.MaxValue)
            return false;
        if (body.IsCleaning)
        {
            goal = AutoplayGoal.AtPoint(GoalKind.CleanSeat, point, body.Cleaner!.cleaningArea * ReachShare);
            return true;
        }

        return Station(body.Probe(GoalKind.TakeTool), sight, out goal);
    }

    /// <summary>
    /// An upgrade area whose price the balance covers, the nearest: only <paramref name="saving"/> when the quest asks
    /// for it, otherwise new buildings, and improvements too while no new building waits for money.
    /// </summary>
    public static bool Buy(Vector3 from, ModelUpgradeTrigger? saving, out AutoplayGoal goal)
    {
        goal = default;
        var improve = saving is null && !BuildWaiting();
        var best = float.MaxValue;
        foreach (var area in UpgradeSight.Areas)
        {
            if ((saving is not null && !ReferenceEquals(area, saving)) || !UpgradeSight.IsAffordable(area) || (!improve && !IsBuild(area)))
                continue;
            var bounds = area.Hitbox!.Bounds;
            var d = Flat.DistanceSquared(from, bounds.Center);
            if (d < best)
            {
                best = d;
                goal = AutoplayGoal.InZone(GoalKind.Upgrade, bounds);
            }
        }

        return best < float.MaxValue;
    }

    /// <summary>The area builds something new rather than improving what stands.</summary>
    private static bool IsBuild(ModelUpgradeTrigger area) => area.node is { NodeLevel.Value: 0 };

    /// <summary>Some new building could be bought but the balance does not cover it yet.</summary>
    private static bool BuildWaiting()
    {
        foreach (var area in UpgradeSight.Areas)
        {
            if (IsBuild(area) && UpgradeSight.IsOpen(area) && !UpgradeSight.IsAffordable(area))
                return true;
        }

        return false;
    }

    /// <summary>
    /// The nearest station whose tool is there. A station hands its tool over only as the tool's carrier walks in:
    /// one already standing inside without it steps out first.
    /// </summary>
    private static bool Station(Vector3 tool, CinemaSight sight, out AutoplayGoal goal)
    {
        goal = default;
        var best = float.MaxValue;
        for (var i = 0; i < sight.Stations.Count; i++)
        {
            var station = sight.Stations[i];
            if (station.IsTaken.Value || CinemaSight.StationZone(station) is not { } zone)
                continue;
            var d = Flat.DistanceSquared(tool, zone.Center);
            if (d >= best)
                continue;
            best = d;
            goal = Flat.Over(zone, tool, 0f)
                ? AutoplayGoal.AtPoint(GoalKind.TakeTool, Flat.OutOf(zone, tool, StepOut), StepOutReach)
                : AutoplayGoal.InZone(GoalKind.TakeTool, zone);
        }

        return best < float.MaxValue;
    }
}
