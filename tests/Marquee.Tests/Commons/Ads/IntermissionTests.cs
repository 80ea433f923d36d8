/*
 * Plays the intermission, a rewarded break of fifteen seconds of game time, inside a fixture menu
 * and checks when its reward is granted. The first two tests wait for the upgrade area to fill and
 * start it; the others call Show with a counting callback. Every test builds its own MenuHost. The
 * waits inside a test add up on one clock, so changing one duration shifts the moment of all later
 * checks.
 */
using Marquee.Commons.Progression.Upgrades;
using Marquee.Content.Fixtures.Meta;
using Marquee.Content.Templates.Cinema;
using Marquee.Engine.Rendering;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Commons.Ads;

/// <summary>The intermission fixture: the player stands on an upgrade area it cannot afford.</summary>
public sealed class IntermissionTests
{
    private const string Screen = "~ Ads ~/Intermission Canvas/";

    [Fact]
    public void The_area_announces_the_intermission_while_it_fills_and_grants_the_level_and_bonus_when_it_ends()
    {
        using var menu = new MenuHost(IntermissionFixture.Name);
        var area = Area();
        var intermission = menu.Intermission;
        // Read before the intermission starts, so the last check can tell the bonus from what the
        // player already had.
        var balance = Balance(menu, area);

        // The fixture's host has run a second: the area fills in two, without the money.
        Assert.True(area.UpgradeVisible.Value);
        Assert.False(area.CanPay.Value);
        Assert.Equal(UpgradeMarkerTemplate.RewardedOffer, area.Transform.Find("Marker/Filling/Rewarded/Offer")!.GameObject.GetComponent<TextLabel>()!.text);
        Assert.True(area.Transform.Find("Marker/Filling/Rewarded")!.GameObject.ActiveInHierarchy);
        Assert.False(intermission.Visible.Value);

        menu.Host.RunUntil(() => intermission.Visible.Value, "the intermission starts", 120);
        menu.Host.RunFrames(2);
        Assert.True(menu.Find(Screen + "Marquee/Screen/Title Card").ActiveInHierarchy);
        Assert.Equal("00:15", menu.Text(Screen + "Countdown"));
        Assert.False(intermission.Ready.Value);

        // The title card has gone by 3.5 seconds and the first feature shows; three seconds later
        // the second has replaced it.
        menu.Host.RunSeconds(3.5);
        Assert.False(menu.Find(Screen + "Marquee/Screen/Title Card").ActiveInHierarchy);
        Assert.Equal("<b>The Popcorn Heist</b>", menu.Text(Screen + "Marquee/Screen/Feature/Title"));
        Assert.Equal("<b>NOW SHOWING</b>", menu.Text(Screen + "Marquee/Screen/Feature/Tagline"));
        menu.Host.RunSeconds(3);
        Assert.Equal("<b>Midnight Matinee</b>", menu.Text(Screen + "Marquee/Screen/Feature/Title"));
        Assert.Equal("<b>COMING SOON</b>", menu.Text(Screen + "Marquee/Screen/Feature/Tagline"));
        // The level is still 0 while the features play, because the reward comes only at the end.
        Assert.Equal(0, area.node!.NodeLevel.Value);

        // 3.5 + 3 + 8.5 makes 15 seconds, and the two frames run earlier carry the clock past the
        // end.
        menu.Host.RunSeconds(8.5);
        Assert.False(intermission.Visible.Value);
        Assert.True(intermission.Ready.Value);
        Assert.Equal(1, area.node.NodeLevel.Value);
        Assert.Equal(balance + (IntermissionFixture.LoungePrice / 4), Balance(menu, area));
    }

    [Fact]
    public void Leaving_the_intermission_grants_nothing_and_it_can_be_watched_again()
    {
        using var menu = new MenuHost(IntermissionFixture.Name);
        var area = Area();
        var balance = Balance(menu, area);
        menu.Host.RunUntil(() => menu.Intermission.Visible.Value, "the intermission starts", 120);
        menu.Host.RunSeconds(0.5);

        menu.Tap(Screen + "Leave");
        Assert.False(menu.Intermission.Visible.Value);
        Assert.True(menu.Intermission.Ready.Value);
        // Longer than a whole intermission, so a reward still pending after leaving would show up
        // in the level or the balance.
        menu.Host.RunSeconds(20);
        Assert.Equal(0, area.node!.NodeLevel.Value);
        Assert.Equal(balance, Balance(menu, area));

        var granted = 0;
        menu.Intermission.Show(() => granted++);
        menu.Host.RunSeconds(15.1);
        Assert.Equal(1, granted);
    }

    [Fact]
    public void One_intermission_plays_at_a_time_and_a_second_request_grants_nothing()
    {
        using var menu = new MenuHost(IntermissionFixture.Name);
        var first = 0;
        var second = 0;
        menu.Intermission.Show(() => first++);
        menu.Intermission.Show(() => second++);
        // Covers one full run: the first callback fires at its end, and the refused request is not
        // granted along with it.
        menu.Host.RunSeconds(16);
        Assert.Equal((1, 0), (first, second));
    }

    [Fact]
    public void The_intermission_runs_on_the_game_clock_so_a_paused_game_holds_it()
    {
        using var menu = new MenuHost(IntermissionFixture.Name);
        var granted = 0;
        menu.Intermission.Show(() => granted++);
        menu.Host.RunSeconds(5.1);

        // The host goes on running frames for a minute while the game clock stands still. 15 − 5.1
        // leaves 9.9 seconds, which the countdown rounds up to 00:10.
        menu.Host.Runtime.Time.TimeScale = 0f;
        menu.Host.RunSeconds(60);
        Assert.Equal(0, granted);
        Assert.Equal("00:10", menu.Intermission.Countdown.Value);

        menu.Host.Runtime.Time.TimeScale = 1f;
        menu.Host.RunSeconds(10);
        Assert.Equal(1, granted);
    }

    private static ModelUpgradeTrigger Area()
    {
        // Returns the first registered area; an empty filter falls through to the exception, which
        // names the problem.
        foreach (var area in ModelUpgradeTrigger.Filter)
            return area;
        throw new InvalidOperationException("no upgrade area");
    }

    /// <summary>
    /// Counts the currency of the first cost of the area's first upgrade, so the area must have a
    /// node with at least one priced upgrade.
    /// </summary>
    private static int Balance(MenuHost menu, ModelUpgradeTrigger area) => menu.Inventory.GetAmount(area.node!.upgrades[0].cost![0].type!);
}
