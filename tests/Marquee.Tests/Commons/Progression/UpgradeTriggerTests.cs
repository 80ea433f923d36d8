/*
 * Plays visits to an upgrade area frame by frame and checks when the fill ends, what is paid or
 * granted, and what the labels show. Each test builds its own UpgradeAreaFixture, so money, levels
 * and ads start afresh. Steps of 0.125 and 0.25 seconds are exact in binary, which lets most
 * checks compare fill values and frame counts for equality.
 */
using System.Numerics;
using Marquee.Commons.Ads;
using Marquee.Commons.Progression.Upgrades;
using Marquee.Core.DependencyManagement;
using Marquee.Engine.Haptics;
using Marquee.Engine.Objects;

namespace Marquee.Tests.Commons.Progression;

public sealed class UpgradeTriggerTests
{
    [Theory]
    [InlineData(0.125, 1f, 10)]
    [InlineData(0.25, 2f, 10)]
    [InlineData(0.125, 0.5f, 6)]
    public void Standing_still_for_the_fill_time_pays_the_whole_price_once_and_the_building_follows_at_once(double step, float duration, int frames)
    {
        // The frame counts are two frames that do not fill plus duration divided by step: 1 /
        // 0.125 and 2 / 0.25 both give 8 + 2 = 10, and 0.5 / 0.125 gives 4 + 2 = 6.
        using var fixture = new UpgradeAreaFixture(step, duration, 40, 80);
        var game = fixture.Game;
        game.Inventory.Receive(game.Money, 100);
        fixture.StepIn();

        // The entering frame and the first stay frame (compared with where the last visit ended) do not fill.
        game.Host.RunFrames(frames - 1);
        // One frame short of the count nothing has been bought, which pins the upgrade to the
        // exact frame run next.
        Assert.Equal(0, fixture.Node.NodeLevel.Value);
        Assert.True(fixture.Area.UpgradeVisible.Value);
        Assert.True(fixture.Area.CanPay.Value);
        game.Host.RunFrames(1);

        Assert.Equal(1, fixture.Node.NodeLevel.Value);
        Assert.Equal(60, game.Balance);
        Assert.Equal(1, game.Preferences.GetInt("node_desk"));
        Assert.True(fixture.Building.Shown);
        Assert.Equal(["NodeUpgraded:Desk:1"], game.Events);
        Assert.Equal(HapticImpulse.Heavy, game.Pulses[^1]);
        Assert.False(fixture.Area.UpgradeVisible.Value);
        Assert.Equal(0f, fixture.Area.Accumulation.Value);
        Assert.Equal("LEVEL 1", fixture.Area.LevelLabel.Value);
        Assert.Equal("80<sprite name=money>", fixture.Area.UpgradeLabel.Value);

        // The player still stands in the area. The 60 left is below the next price of 80, but an
        // unaffordable area can also grant a level, so the unchanged level shows that staying on
        // does not start a second fill.
        game.Host.RunFrames(frames * 2);
        Assert.Equal(1, fixture.Node.NodeLevel.Value);
        Assert.Equal(60, game.Balance);
    }

    [Fact]
    public void The_fill_pulses_lightly_and_pauses_while_the_player_moves()
    {
        using var fixture = new UpgradeAreaFixture(0.25, 2f, 10);
        var game = fixture.Game;
        game.Inventory.Receive(game.Money, 10);
        fixture.StepIn();
        game.Host.RunFrames(5);
        var held = fixture.Area.Accumulation.Value;
        // Five frames minus the two that do not fill leave three, each adding 0.25 / 2 = 0.125, so
        // the fill stands at 0.375.
        Assert.Equal(0.375f, held);

        // Each step is just 0.01 units and stays well inside the area, so the fill pauses because
        // of movement and not because the player has left.
        for (var i = 0; i < 4; i++)
        {
            fixture.Player.Transform.Position += new Vector3(0.01f, 0, 0);
            game.Host.RunFrames(1);
        }

        Assert.Equal(held, fixture.Area.Accumulation.Value);
        // The player's position now equals that of the previous frame, so filling resumes at once
        // from the held value: 0.5 here, and 1 after four more frames.
        game.Host.RunFrames(1);
        Assert.Equal(held + 0.125f, fixture.Area.Accumulation.Value);
        game.Host.RunFrames(4);
        Assert.Equal(1, fixture.Node.NodeLevel.Value);
        Assert.Equal([HapticImpulse.Light, HapticImpulse.Light, HapticImpulse.Heavy], game.Pulses);
    }

    [Fact]
    public void Money_spent_elsewhere_before_the_fill_completes_buys_nothing_and_costs_nothing()
    {
        using var fixture = new UpgradeAreaFixture(0.125, 1f, 40);
        var game = fixture.Game;
        game.Inventory.Receive(game.Money, 50);
        fixture.StepIn();
        // Two of these four frames fill, so the visit is a quarter done when a negative receipt
        // cuts the balance from 50 to 30, below the price of 40.
        game.Host.RunFrames(4);
        game.Inventory.Receive(game.Money, -20);

        game.Host.RunFrames(30);

        Assert.Equal(0, fixture.Node.NodeLevel.Value);
        Assert.Equal(30, game.Balance);
        Assert.False(fixture.Area.UpgradeVisible.Value);
        Assert.Empty(game.Events);

        // The balance is back at exactly 40. A frame is run outside the area so that stepping in
        // counts as a new visit, which then completes and leaves 0.
        game.Inventory.Receive(game.Money, 10);
        fixture.StepOut();
        game.Host.RunFrames(1);
        fixture.StepIn();
        fixture.FramesUntilUpgrade();
        Assert.Equal(0, game.Balance);
    }

    [Fact]
    public void A_paid_upgrade_70_seconds_after_a_rewarded_ad_makes_an_interstitial_due_at_once()
    {
        using var fixture = new UpgradeAreaFixture(0.25, 1f, 10);
        var game = fixture.Game;
        // The cast to the concrete service gives access to ShowCount.
        var interstitial = (ServiceInterstitial)Locator.Resolve<IInterstitial>()!;
        game.Inventory.Receive(game.Money, 10);
        Locator.Resolve<IRewarded>()!.Show(static () => { });
        game.Host.RunSeconds(70);
        // No interstitial has been shown in the 70 seconds since the rewarded ad, so a later one
        // can be put down to the purchase.
        Assert.Equal(0, interstitial.ShowCount);
        fixture.StepIn();

        fixture.FramesUntilUpgrade();
        game.Host.RunFrames(1);

        // Play time since the ad is past its minute, and the purchase cleared the idle wait (18 s were left of it).
        Assert.NotEqual(0, interstitial.ShowCount);
        Assert.Equal(0, game.Balance);
    }

    [Theory]
    [InlineData(10, 3)]
    [InlineData(41, 11)]
    public void An_unaffordable_area_grants_the_level_and_a_quarter_of_the_price_rounded_up(int price, int bonus)
    {
        using var fixture = new UpgradeAreaFixture(0.125, 1f, price);
        var game = fixture.Game;
        game.Inventory.Receive(game.Money, 5);
        // A quarter of 10 is 2.5 and becomes 3; a quarter of 41 is 10.25 and becomes 11. The 5 in
        // hand covers neither price.
        Assert.Equal($"{bonus}<sprite name=money>", fixture.Area.RewardedBonus.Value);
        fixture.StepIn();

        fixture.FramesUntilUpgrade();

        Assert.False(fixture.Area.CanPay.Value);
        Assert.Equal(1, fixture.Node.NodeLevel.Value);
        // The price is not charged on this path: the bonus is added to the 5 already held, giving
        // 8 and 16.
        Assert.Equal(5 + bonus, game.Balance);
        Assert.Equal(["NodeUpgraded:Desk:1"], game.Events);
    }

    [Fact]
    public void Labels_follow_the_level_and_the_last_level_shows_nothing_on_entering()
    {
        using var fixture = new UpgradeAreaFixture(0.125, 1f, 10, 10);
        var area = fixture.Area;
        Assert.Equal("BUILD", area.LevelLabel.Value);
        Assert.True(area.CanUpgrade.Value);
        fixture.Node.Upgrade();
        fixture.Node.Upgrade();

        // No frame has run since the two upgrades, so the labels must follow the node's level
        // directly. Two prices make level 2 the last one, and the price and bonus labels become
        // null there.
        Assert.Equal("LEVEL 2", area.LevelLabel.Value);
        Assert.False(area.CanUpgrade.Value);
        Assert.Null(area.UpgradeLabel.Value);
        Assert.Null(area.RewardedBonus.Value);
        fixture.StepIn();
        // Ten frames would complete a fill with this step and duration, so twenty are enough to
        // show that none starts.
        fixture.Game.Host.RunFrames(20);
        Assert.False(area.UpgradeVisible.Value);
        Assert.Equal([0, 1, 2], fixture.Building.Seen);
    }

    [Fact]
    public void A_locked_node_can_be_upgraded_the_moment_its_parent_unlocks_it()
    {
        using var fixture = new UpgradeAreaFixture(0.125, 1f, 10);
        var hall = fixture.Game.Node("Hall", 10);
        var bar = fixture.Game.Node("Bar", hall, 10);
        var area = new GameObject("Bar upgrade").AddComponent<ModelUpgradeTrigger>();
        area.node = bar;
        fixture.Game.Host.RunFrames(1);
        Assert.False(area.CanUpgrade.Value);

        hall.Upgrade();

        // Checked without running a frame: the parent's upgrade must reach the area in the same
        // call. Unlocking leaves the bar's own level at 0.
        Assert.True(area.CanUpgrade.Value);
        Assert.Equal(0, bar.NodeLevel.Value);
    }

    [Fact]
    public void Filling_an_area_next_to_empty_piles_allocates_nothing()
    {
        // A fill of 1000 seconds cannot finish within the 360 frames run here, so no upgrade
        // disturbs the measurement.
        using var fixture = new UpgradeAreaFixture(1.0 / 60.0, 1000f, 10);
        var game = fixture.Game;
        for (var i = 0; i < 4; i++)
            Marquee.Tests.Commons.Looting.Piles.Create(game.Money, UpgradeAreaFixture.AreaSpot + new Vector3(i * 0.5f, 0, 0));
        game.Inventory.Receive(game.Money, 10);
        fixture.StepIn();
        // Warm-up frames take the one-time allocations of the first visit out of the measured
        // stretch.
        game.Host.RunFrames(60);
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Host.RunFrames(300);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The warm-up reaches about 0.001 and the 300 measured frames add 0.005, so passing 0.004
        // proves that the area kept filling while allocations were counted.
        Assert.True(fixture.Area.Accumulation.Value > 0.004f);
    }
}
