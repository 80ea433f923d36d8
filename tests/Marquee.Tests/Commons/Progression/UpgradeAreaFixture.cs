/*
 * Builds the scene that the upgrade tests play in and gives them the means to drive it. The
 * constructor creates MoneyFixture first, because the node and the frames come from it, then wires
 * the area and the building to the same node and runs two frames. A test then moves the player
 * with StepIn and StepOut and advances Game.Host. Disposing the fixture disposes the MoneyFixture.
 */
using System.Numerics;
using Marquee.Commons.Ads;
using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.Progression.Upgrades;
using Marquee.Engine.Objects;
using Marquee.Tests.Commons.Looting;
using Marquee.Tests.Commons.Triggers;

namespace Marquee.Tests.Commons.Progression;

/// <summary>
/// The money services, the ad stand-ins, a desk node with its upgrade area, a building that follows the node,
/// and the player standing away from the area.
/// </summary>
public sealed class UpgradeAreaFixture : IDisposable
{
    public static readonly Vector3 AreaSpot = new(6, 0, 6);

    /// <summary>
    /// Prices are listed per level: with 40 and 80, level 1 costs 40 and level 2 costs 80.
    /// </summary>
    public UpgradeAreaFixture(double step, float duration, params int[] prices)
    {
        Game = new MoneyFixture(step: step);
        var ads = new GameObject("Ads");
        ads.AddComponent<ServiceRewarded>();
        ads.AddComponent<ServiceInterstitial>();
        ads.AddComponent<ServiceInterstitialRunner>();
        Node = Game.Node("Desk", prices);

        var areaObject = new GameObject("Desk upgrade");
        // Node and duration are assigned while the object is inactive, so both are in place when
        // it is activated.
        areaObject.SetActive(false);
        areaObject.Transform.Position = AreaSpot;
        Area = areaObject.AddComponent<ModelUpgradeTrigger>();
        Area.node = Node;
        Area.duration = duration;
        areaObject.SetActive(true);
        Zones.Area(Area, "Zone", AreaSpot, new Vector3(3, 2, 3));

        var building = new GameObject("Desk");
        building.SetActive(false);
        building.AddComponent<ProgressionBuilding>().node = Node;
        // The probe is parented under the inactive building, so it becomes active together with
        // it, after its property name is set.
        Building = new GameObject("Counter", building.Transform).AddComponent<LevelProbe>();
        Building.property = "NodeLevel";
        building.SetActive(true);

        Player = LootCollector.Spawn(Vector3.Zero);
        Game.Host.RunFrames(2);
    }

    public MoneyFixture Game { get; }

    public ProgressionNode Node { get; }

    public ModelUpgradeTrigger Area { get; }

    public LevelProbe Building { get; }

    public LootCollector Player { get; }

    public void StepIn() => Player.Transform.Position = AreaSpot;

    public void StepOut() => Player.Transform.Position = Vector3.Zero;

    /// <summary>Frames run until the node goes up; fails at the limit.</summary>
    public int FramesUntilUpgrade(int limit = 400) => Game.Host.RunUntil(() => Node.NodeLevel.Value > 0, "upgrade", limit);

    public void Dispose() => Game.Dispose();
}
