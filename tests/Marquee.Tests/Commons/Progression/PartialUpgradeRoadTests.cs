/*
 * Plays the pay-as-you-stand area in its full scene across a restart. Two FixtureRun instances are
 * opened one after the other on the same preference store, the first disposed before the second
 * starts, so whatever the second run knows came through that store. The first run deposits the
 * collected coins, and the second adds the missing rest and carries on into the next level.
 */
using System.Numerics;
using Marquee.Commons.Looting;
using Marquee.Content.Fixtures.Production;
using Marquee.Core.DependencyManagement;
using Marquee.Engine.Logging;
using Marquee.Engine.Preferences;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Commons.Progression;

public sealed class PartialUpgradeRoadTests
{
    [Fact]
    public void Coins_collected_on_the_area_trickle_into_the_deposit_which_survives_a_restart_and_pays_for_the_warehouse_later()
    {
        var preferences = new MemoryPreferences();
        using (var first = Open(preferences))
        {
            var area = first.Fixture.Area;
            var money = first.Fixture.Stage.Assets.Money;
            first.Host.RunUntil(() => area.Account!.GetBalance(money).Value == PartialUpgradeFixture.CoinCount, "every coin deposited", 60 * 20);
            Assert.Equal(0, Inventory.GetAmount(money));
            // The numbers fix the price: 60 missing at a progress of 0.6 means 150 in total, with
            // 90 coins deposited.
            Assert.Equal("60<sprite name=coin>", area.UpgradeLabel.Value);
            Assert.Equal(0.6f, area.UpgradeProgress.Value, 4);
            Assert.Equal(0, first.Fixture.Stage.Assets.Warehouse.NodeLevel.Value);
            Assert.Empty(first.Host.Log.Entries.Where(e => e.Level != LogLevel.Info).Select(e => e.ToString()));
        }

        using var second = Open(preferences);
        var again = second.Fixture;
        var coin = again.Stage.Assets.Money;
        var building = again.Stage.Assets.Warehouse;
        Assert.Equal("60<sprite name=coin>", again.Area.UpgradeLabel.Value);
        Assert.True(again.Coins.IsDestroyed, "the start coins came back after they were collected");

        // Of these 80 coins, 60 complete the first level and 20 are left over, which is the
        // deposit expected at the end.
        Inventory.Receive(coin, 80);
        // Walking off and back makes the player enter the area anew with the coins in hand.
        second.Steering!.WalkTo(PartialUpgradeFixture.AreaAt + new Vector3(0f, 0f, -4f), "off the area");
        second.Steering.WalkTo(PartialUpgradeFixture.AreaAt, "back onto the area");
        second.Host.RunUntil(() => building.NodeLevel.Value == 1, "the warehouse built", 60 * 5);
        Assert.True(again.Warehouse.Transform.Find("Built")!.GameObject.ActiveSelf);
        Assert.Equal("LEVEL 1", again.Area.LevelLabel.Value);

        // The player stays on: what is left goes toward the next level, from an empty deposit.
        second.Host.RunSeconds(2);
        Assert.Equal(0, Inventory.GetAmount(coin));
        Assert.Equal(20, again.Area.Account!.GetBalance(coin).Value);
        Assert.Equal(20, preferences.GetInt("upgrade_" + building.guid + coin.guid));
    }

    /// <summary>
    /// Resolved at each use, because each run has its own services; a stored reference would still
    /// point at the inventory of the disposed first run.
    /// </summary>
    private static ServiceInventory Inventory => Locator.Resolve<ServiceInventory>()!;

    /// <summary>
    /// Both runs differ only in what the shared store already holds, so the caller must pass the
    /// same instance to imitate a restart.
    /// </summary>
    private static FixtureRun<PartialUpgradeFixture> Open(IPreferenceStore preferences) =>
        new(PartialUpgradeFixture.Name, () => new PartialUpgradeFixture(), preferences);
}
