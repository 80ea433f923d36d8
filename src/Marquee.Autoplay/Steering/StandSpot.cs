using System.Numerics;
using Marquee.Autoplay.Playing;
using Marquee.Autoplay.Sight;

namespace Marquee.Autoplay.Steering;

/// <summary>
/// Where to stand in a zone without standing in an upgrade area too: standing still there would buy it, or take it
/// through the rewarded path when its price is not covered. The zone's centre is kept when it is clear.
/// </summary>
internal static class StandSpot
{
    /// <summary>Places tried across the zone, as shares of its half size from the centre.</summary>
    private static readonly Vector2[] Shares =
    [
        new(0f, 0f), new(0.6f, 0f), new(-0.6f, 0f), new(0f, 0.6f), new(0f, -0.6f),
        new(0.6f, 0.6f), new(-0.6f, 0.6f), new(0.6f, -0.6f), new(-0.6f, -0.6f),
    ];

    /// <summary>The goal aimed at a clear place of its zone; upgrade goals and point goals are left as they are.</summary>
    public static AutoplayGoal Settle(in AutoplayGoal goal)
    {
        if (!goal.HasZone || goal.Kind == GoalKind.Upgrade)
            return goal;
        var zone = goal.Zone;
        for (var i = 0; i < Shares.Length; i++)
        {
            var spot = zone.Center + new Vector3(Shares[i].X * zone.Extents.X, 0f, Shares[i].Y * zone.Extents.Z);
            if (!InUpgradeArea(spot))
                return goal with { Point = spot };
        }

        return goal;
    }

    /// <summary>A character standing at <paramref name="position"/> would be in an open upgrade area (height ignored).</summary>
    public static bool InUpgradeArea(Vector3 position)
    {
        foreach (var area in UpgradeSight.Areas)
        {
            if (UpgradeSight.IsOpen(area) && Flat.Over(area.Hitbox!.Bounds, position, 0f))
                return true;
        }

        return false;
    }

    /// <summary>Arrived at a zone goal and clear of upgrade areas there (an upgrade goal is one).</summary>
    public static bool Arrived(in AutoplayGoal goal, Vector3 probe, Vector3 body) =>
        goal.Reached(probe) && (!goal.HasZone || goal.Kind == GoalKind.Upgrade || !InUpgradeArea(body));
}
