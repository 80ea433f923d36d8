/*
 * Tests the idle income card: what it earns while the player is away, what collecting pays, and
 * which time it saves. IncomeDesk supplies a card of 2 coins a second up to 100 and a calendar the
 * test can move. The usual path is to move the calendar with Away, refresh the labels with Open,
 * and then compare the text, the balance or the saved time. The last tests check the whole-second
 * timestamp on which the earnings rest.
 */
using Marquee.Commons.PassiveIncome;
using Marquee.Engine.Preferences;

namespace Marquee.Tests.Commons.PassiveIncome;

public sealed class PassiveIncomeTests
{
    /// <summary>
    /// The icon markup that follows the amount in the card's text; the name in it is that of the
    /// desk's coin.
    /// </summary>
    private const string Coin = "<sprite name=coin>";

    [Fact]
    public void A_card_seen_for_the_first_time_starts_empty_and_saves_its_start_at_once()
    {
        using var desk = new IncomeDesk();
        Assert.Equal(IncomeTimestamp.ComputeIntegerTimestamp(), desk.Saved);

        desk.Open();
        Assert.True(desk.Panel.Visible.Value);
        Assert.Equal("<b>0 " + Coin + "</b>", desk.Shown);
        Assert.Equal(0f, desk.Card.FillProgress.Value);
        Assert.Equal("Popcorn Stand", desk.Card.LabelTitle.Value);
    }

    /// <summary>
    /// Two coins a second reach the capacity of 100 after 50 seconds. At 49 the card holds 98, a
    /// fill of 0.98, and ten days away still give only 100.
    /// </summary>
    [Theory]
    [InlineData(20, 40, 0.4f)]
    [InlineData(49, 98, 0.98f)]
    [InlineData(50, 100, 1f)]
    [InlineData(60 * 60 * 24 * 10, 100, 1f)]
    public void A_card_earns_its_rate_for_every_second_away_up_to_its_capacity(int seconds, int amount, float fill)
    {
        using var desk = new IncomeDesk();
        desk.Away(seconds);

        desk.Open();

        Assert.Equal($"<b>{amount} {Coin}</b>", desk.Shown);
        Assert.Equal(fill, desk.Card.FillProgress.Value, 4);
    }

    [Fact]
    public void Collecting_credits_what_the_card_holds_once_and_starts_it_over()
    {
        using var desk = new IncomeDesk();
        desk.Away(20);
        desk.Open();

        desk.Collect();
        Assert.Equal(40, desk.Balance);
        Assert.Equal("<b>0 " + Coin + "</b>", desk.Shown);
        Assert.Equal(IncomeTimestamp.ComputeIntegerTimestamp(), desk.Saved);

        // No whole second has passed since the first collection, so this one must add nothing to
        // the 40 already paid.
        desk.Collect();
        Assert.Equal(40, desk.Balance);
    }

    [Fact]
    public void An_open_panel_shows_the_amounts_of_its_opening_until_a_card_is_collected()
    {
        using var desk = new IncomeDesk();
        desk.Away(10);
        desk.Open();

        desk.Host.RunSeconds(5);
        // The label is not refreshed while the panel stays open, so it still shows the 10 seconds
        // before opening.
        Assert.Equal("<b>20 " + Coin + "</b>", desk.Shown);
        desk.Collect();
        // Collecting works the amount out afresh: 10 seconds away and 5 with the panel open make
        // 15, at 2 coins each.
        Assert.Equal(30, desk.Balance);
    }

    [Fact]
    public void A_calendar_set_back_earns_nothing_and_never_moves_the_saved_collection_back()
    {
        using var desk = new IncomeDesk();
        var start = desk.Saved;

        desk.Away(-3600);
        desk.Open();
        Assert.Equal("<b>0 " + Coin + "</b>", desk.Shown);
        // With the clock behind the saved time the card holds nothing, and collecting must not
        // replace that time with the earlier one.
        desk.Collect();
        Assert.Equal(0, desk.Balance);
        // Had the earlier time been saved, setting the clock forward again would fill the card to
        // 100 instead of the 20 expected below.
        Assert.Equal(start, desk.Saved);

        // Back past the saved time, only the seconds after it count.
        desk.Away(3600 + 10);
        desk.Open();
        Assert.Equal("<b>20 " + Coin + "</b>", desk.Shown);
    }

    [Fact]
    public void A_cards_start_survives_a_restart_so_it_earns_while_the_game_is_closed()
    {
        var store = new MemoryPreferences();
        int? saved;
        // The first desk is disposed before the second opens, so only the store they share carries
        // the start time over.
        using (var first = new IncomeDesk(store))
            saved = first.Saved;

        using var second = new IncomeDesk(store);
        Assert.Equal(saved, second.Saved);
        second.Away(30);
        second.Open();
        Assert.Equal("<b>60 " + Coin + "</b>", second.Shown);
    }

    /// <summary>
    /// Fractions of a second are dropped, and an instant before the starting point counts as
    /// negative. The fifth case is the last second that fits in the number; later instants stay at
    /// that maximum.
    /// </summary>
    [Theory]
    [InlineData("2020-01-01T00:00:00Z", 0)]
    [InlineData("2020-01-01T00:01:40.999Z", 100)]
    [InlineData("2019-12-31T23:59:59Z", -1)]
    [InlineData("2087-01-01T00:00:00Z", 2114380800)]
    [InlineData("2088-01-19T03:14:07Z", int.MaxValue)]
    [InlineData("2200-01-01T00:00:00Z", int.MaxValue)]
    public void The_timestamp_counts_whole_utc_seconds_from_2020_held_within_a_32_bit_number(string utc, int expected)
    {
        // Without this style the parser would turn a text ending in Z into the machine's local
        // time.
        var instant = DateTime.Parse(utc, System.Globalization.CultureInfo.InvariantCulture, System.Globalization.DateTimeStyles.AdjustToUniversal);
        Assert.Equal(expected, IncomeTimestamp.Of(instant));
    }

    [Fact]
    public void The_same_instant_in_another_time_zone_is_the_same_timestamp()
    {
        var utc = new DateTime(2030, 3, 31, 1, 30, 0, DateTimeKind.Utc);
        var elsewhere = new DateTimeOffset(utc).ToOffset(TimeSpan.FromHours(2));
        Assert.Equal(IncomeTimestamp.Of(utc), IncomeTimestamp.Of(elsewhere.UtcDateTime));
        // This value is marked as local time, so Of has to convert it to UTC before counting. On a
        // machine set to UTC both readings are the same.
        Assert.Equal(IncomeTimestamp.Of(utc), IncomeTimestamp.Of(utc.ToLocalTime()));
    }
}
