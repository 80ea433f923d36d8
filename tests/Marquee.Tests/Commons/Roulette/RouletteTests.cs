/*
 * Tests the prize wheel from its window to the rewards it grants. Most tests open the roulette
 * fixture in a MenuHost, fetch the model through Wheel and either tap the window's buttons or
 * invoke the model's commands directly, which bypasses button visibility. The reward follows from
 * RouletteAngle alone, so tests set that angle to choose a sector. Sectors and Degrees read the
 * built wheel back to compare what is drawn with what is granted.
 */
using Marquee.Commons.Roulette;
using Marquee.Content.Fixtures.Meta;
using Marquee.Content.Ui.Meta;
using Marquee.Core.DependencyManagement;
using Marquee.Engine.Logging;
using Marquee.Engine.Objects;
using Marquee.Engine.UI;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Commons.Roulette;

public sealed class RouletteTests
{
    /// <summary>
    /// Common start of the paths to the window's widgets; the name of a widget is appended to it.
    /// </summary>
    private const string Window = "Prize Wheel/Roulette Canvas/Window/Frame/";

    [Fact]
    public void The_wheel_opens_asking_for_a_roll_with_its_eight_sectors_centred_in_order()
    {
        using var menu = new MenuHost(RouletteFixture.Name);
        var roulette = Wheel();

        Assert.True(roulette.Visible.Value);
        Assert.Equal("<b>Roll the roulette</b>", menu.Text(Window + "Message"));
        var sectors = Sectors(menu);
        Assert.Equal(8, sectors.Count);
        for (var i = 0; i < sectors.Count; i++)
        {
            Assert.Equal(roulette.rewards[i].title, sectors[i].Title.Value);
            // Eight sectors of 45 degrees are centred half a sector in: the first at 22.5, the
            // last at 7.5 * 45 = 337.5.
            Assert.Equal((i + 0.5f) * 45f, Degrees(RectTransform.TurnOf(sectors[i].Transform.LocalRotation)), 2);
        }

        Assert.Empty(menu.Complaints);
    }

    [Fact]
    public void A_roll_spins_the_wheel_to_a_stop_and_grants_the_reward_the_pointer_shows()
    {
        using var menu = new MenuHost(RouletteFixture.Name);
        var roulette = Wheel();

        menu.Tap(Window + "Roll");
        Assert.True(roulette.IsRun.Value);
        Assert.False(menu.Shows(Window + "Roll"));
        Assert.False(menu.Shows(Window + "Close"));
        menu.Host.RunSeconds(3);
        var midway = roulette.RouletteAngle.Value;
        // Neither command may act during a spin: the window stays open and the roll in progress
        // carries on.
        roulette.BtnRoll.Invoke();
        roulette.BtnClose.Invoke();
        Assert.True(roulette.Visible.Value);

        // Together with the first 3 seconds this makes 10.1, enough for the spin to end.
        menu.Host.RunSeconds(7.1);
        Assert.False(roulette.IsRun.Value);
        Assert.True(roulette.RouletteAngle.Value > midway);
        var reward = roulette.CalculateReward()!;
        Assert.Equal("<b>Your reward: \n" + reward.title + "</b>", menu.Text(Window + "Message"));
        Assert.Contains(menu.Host.Log.Entries, e => e.Message == "reward applied");
        Assert.True(menu.Shows(Window + "Roll"));

        // The sector of the announced reward is the one standing under the pointer, at the top.
        var sector = Sectors(menu).Single(s => s.Title.Value == reward.title);
        var fromTop = Degrees(sector.GetComponent<RectTransform>()!.CanvasTurn);
        // Angles above 180 are turned into negative ones, so 350 becomes -10. Half a sector is
        // 22.5 degrees, so this range means the pointer lies within the sector.
        Assert.InRange(fromTop > 180f ? fromTop - 360f : fromTop, -22.5f, 22.5f);
    }

    [Fact]
    public void A_wheel_of_one_roll_a_showing_hides_its_roll_button_once_spun_until_it_is_shown_again()
    {
        using var menu = new MenuHost(RouletteFixture.Name);
        var roulette = Wheel();
        roulette.rollsPerShow = 1;
        // Begins a new showing after the limit was changed, so the single roll is counted from
        // here.
        roulette.Show();
        menu.Host.RunFrames(1);

        menu.Tap(Window + "Roll");
        menu.Host.RunSeconds(roulette.spinDuration + 0.2);
        Assert.False(roulette.IsRun.Value);
        Assert.False(menu.Shows(Window + "Roll"));
        Assert.True(menu.Shows(Window + "Close"));
        var angle = roulette.RouletteAngle.Value;
        // Calls the command behind the hidden button: the limit has to hold in the model too, so
        // the angle must not change.
        roulette.BtnRoll.Invoke();
        menu.Host.RunFrames(2);
        Assert.False(roulette.IsRun.Value);
        Assert.Equal(angle, roulette.RouletteAngle.Value);

        // Shown again (the next premiere's end), the wheel has its roll back.
        roulette.Show();
        menu.Host.RunFrames(1);
        Assert.True(menu.Shows(Window + "Roll"));
        menu.Tap(Window + "Roll");
        Assert.True(roulette.IsRun.Value);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    public void Stopping_on_a_sector_grants_that_sectors_reward(int index)
    {
        using var menu = new MenuHost(RouletteFixture.Name);
        var roulette = Wheel();
        var reward = roulette.rewards[index];
        var coin = ((RouletteRewardLoot)roulette.rewards[0]).loot!;
        var balance = menu.Inventory.GetAmount(coin);

        // A wheel that does not turn stops where it stands.
        roulette.spinSpeed = 0f;
        // Two whole turns plus the middle of the sector. For index 2 this is 720 + 112.5 = 832.5,
        // which leaves 112.5 after the turns and falls in sector 2.
        roulette.RouletteAngle.Value = 720f + ((index + 0.5f) * 45f);
        roulette.BtnRoll.Invoke();
        menu.Host.RunSeconds(roulette.spinDuration + 0.1);

        // The model's message is plain text; the bold tags seen in the other tests are present
        // only in the window's label.
        Assert.Equal("Your reward: \n" + reward.title, roulette.Message.Value);
        switch (reward)
        {
            case RouletteRewardLoot loot:
                Assert.Equal(balance + loot.amount, menu.Inventory.GetAmount(coin));
                break;
            case RouletteRewardBooster boost:
                Assert.True(boost.booster!.Active);
                // A booster prize must leave the coin balance alone, so a reward of the wrong kind
                // is caught here.
                Assert.Equal(balance, menu.Inventory.GetAmount(coin));
                break;
        }
    }

    /// <summary>
    /// Whole turns are dropped and the rest is divided by 45: 1000 leaves 280, and 280 / 45 = 6.2
    /// gives sector 6. A boundary belongs to the sector it opens, so 45 is sector 1 and 360 is
    /// sector 0 again.
    /// </summary>
    [Theory]
    [InlineData(1000f, 6)]
    [InlineData(0f, 0)]
    [InlineData(44.9f, 0)]
    [InlineData(45f, 1)]
    [InlineData(359.99f, 7)]
    [InlineData(360f, 0)]
    public void The_reward_is_the_sector_the_angle_reaches_past_whole_turns(float angle, int index)
    {
        using var menu = new MenuHost(RouletteFixture.Name);
        var roulette = Wheel();
        roulette.RouletteAngle.Value = angle;
        Assert.Same(roulette.rewards[index], roulette.CalculateReward());
    }

    /// <summary>
    /// Seven sectors would be 360 / 7, about 51.43 degrees each, and zero leaves nothing to divide
    /// by; both are reported and refuse to roll.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void A_wheel_whose_rewards_do_not_divide_it_evenly_is_reported_and_never_rolls(int count)
    {
        using var host = new TestHost();
        var rewards = Enumerable.Range(0, count).Select(i => new RouletteReward { title = "PRIZE " + i }).ToArray();
        var roulette = RouletteView.Build(new GameObject("Wheel"), rewards);
        host.RunFrames(2);

        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("divides 360", StringComparison.Ordinal));
        roulette.RouletteAngle.Value = 359f;
        // The lookup still works on an uneven wheel: 359 / 51.43 is about 6.98, the last of seven.
        // With no rewards it yields null.
        Assert.Equal(count == 0 ? null : rewards[^1], roulette.CalculateReward());
        roulette.BtnRoll.Invoke();
        host.RunSeconds(11);
        Assert.False(roulette.IsRun.Value);
        Assert.Equal(359f, roulette.RouletteAngle.Value);
    }

    /// <summary>
    /// The cast gives tests the model's fields and commands, which needs the fixture to be open so
    /// that the locator can resolve the wheel.
    /// </summary>
    private static ModelRoulette Wheel() => (ModelRoulette)Locator.Resolve<IRoulette>()!;

    private static IReadOnlyList<VisualSector> Sectors(MenuHost menu) =>
        menu.Find(Window + "Wheel Rim/Wheel").GetComponent<VMSectorBuilder>()!.Sectors;

    /// <summary>A turn as degrees anticlockwise, from 0 up to 360.</summary>
    private static float Degrees(System.Numerics.Vector2 turn)
    {
        // The turn holds a cosine in X and a sine in Y. Atan2 returns negative angles for the
        // lower half, so (0, -1) gives -90 and becomes 270.
        var degrees = MathF.Atan2(turn.Y, turn.X) * 180f / MathF.PI;
        return degrees < 0f ? degrees + 360f : degrees;
    }
}
