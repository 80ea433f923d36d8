/*
 * Follows a booster from offer to expiry on a BoosterBoard. The emitter opens an offer after
 * firstTimeout and tries again every timeout seconds; accepting one adds a minute to the booster,
 * and its card collapses when that is used up. Most tests accept by invoking BtnActivate or add
 * seconds directly, while two tap the real button and go through the intermission. Timeouts of
 * 1000 seconds keep the emitter from offering anything during a test. Waits add up within a test,
 * so each one depends on those before it.
 */
using Marquee.Commons.Boosters;

namespace Marquee.Tests.Commons.Boosters;

public sealed class BoosterTests
{
    [Fact]
    public void An_accepted_offer_counts_its_booster_down_from_00_59_and_the_card_collapses_when_it_runs_out()
    {
        using var board = new BoosterBoard(firstTimeout: 1f, timeout: 1000f);
        var card = board.CoinsCard;
        Assert.True(card.Collapse.Value);
        Assert.False(BoosterBoard.Shows(card, "Body"));

        board.Host.RunSeconds(1.05);
        Assert.True(card.OfferActive.Value);
        Assert.True(BoosterBoard.Shows(card, "Body/Offer"));
        // An offer lasts 30 seconds and its progress falls from 1, so a few hundredths of a second
        // in it stands near 0.998.
        Assert.InRange(card.OfferProgress.Value, 0.99f, 1f);
        Assert.True(board.FeetCard.Collapse.Value);

        // What the rewarded button does once its reward is granted.
        card.BtnActivate.Invoke();
        board.Host.RunFrames(2);
        Assert.False(card.OfferActive.Value);
        Assert.True(card.BoosterActive.Value);
        // The clock rounds down: two frames after a full minute was granted it already reads
        // 00:59.
        Assert.Equal("00:59", BoosterBoard.Clock(card));
        Assert.False(BoosterBoard.Shows(card, "Body/Offer"));

        board.Host.RunSeconds(59.5);
        // Under half a second is left, which the clock shows as 00:00. The card stays open until
        // the time has really run out, not until the clock shows zero.
        Assert.Equal("00:00", card.BoosterEstimate.Value);
        Assert.False(card.Collapse.Value);
        board.Host.RunSeconds(0.5);
        Assert.True(card.Collapse.Value);
        Assert.False(board.Coins.Active);
        Assert.False(BoosterBoard.Shows(card, "Body"));
    }

    [Fact]
    public void A_booster_activated_twice_in_a_row_has_twice_the_rewarded_time()
    {
        using var board = new BoosterBoard(firstTimeout: 1000f, timeout: 1000f);
        board.CoinsCard.BtnActivate.Invoke();
        board.CoinsCard.BtnActivate.Invoke();
        board.Host.RunFrames(1);
        // The second activation adds to the first: 120 seconds less one frame reads 01:59.
        Assert.Equal("01:59", board.CoinsCard.BoosterEstimate.Value);
    }

    [Fact]
    public void A_booster_idle_for_a_long_time_still_gets_its_full_time()
    {
        using var board = new BoosterBoard(firstTimeout: 1000f, timeout: 1000f);
        // Ten idle minutes must not be charged to the booster, whose time starts to run when it is
        // activated.
        board.Host.RunSeconds(600);
        board.CoinsCard.BtnActivate.Invoke();
        board.Host.RunFrames(1);
        Assert.Equal("00:59", board.CoinsCard.BoosterEstimate.Value);
        Assert.InRange(board.Coins.Estimate, 59.9f, 60f);
    }

    [Fact]
    public void An_offer_left_alone_closes_after_30_seconds_and_the_emitter_may_offer_it_again()
    {
        using var board = new BoosterBoard(firstTimeout: 1f, timeout: 40f);
        var card = board.CoinsCard;
        board.Host.RunSeconds(1.05);
        Assert.True(card.OfferActive.Value);

        // The offer opened at about 1 second, so it is still open at 30.95 and closed at 31.15.
        board.Host.RunSeconds(29.9);
        Assert.True(card.OfferActive.Value);
        board.Host.RunSeconds(0.2);
        Assert.True(card.Collapse.Value);
        Assert.False(board.Coins.Active);

        // The second try is due at 1 + 40 = 41 seconds, and this wait ends at about 41.15. The
        // timeout is counted from the previous try, not from the closing of the offer.
        board.Host.RunSeconds(10);
        Assert.True(card.OfferActive.Value);
    }

    [Fact]
    public void An_emission_that_finds_no_card_free_does_nothing_and_the_next_try_is_a_full_timeout_later()
    {
        using var board = new BoosterBoard(firstTimeout: 1f, timeout: 10f);
        // Keeps the only card that may be offered busy when the first try comes at 1 second. It is
        // free again at 5, but the next try is not until 11, between the two checks at 10.9 and
        // 11.1.
        board.Coins.AddSeconds(5f);

        board.Host.RunSeconds(10.9);
        Assert.False(board.Coins.Active);
        Assert.False(board.CoinsCard.OfferActive.Value);
        Assert.False(board.FeetCard.OfferActive.Value);

        board.Host.RunSeconds(0.2);
        Assert.True(board.CoinsCard.OfferActive.Value);
        Assert.False(board.FeetCard.OfferActive.Value);
    }

    [Fact]
    public void The_free_button_plays_the_intermission_and_the_booster_runs_only_once_it_ends()
    {
        using var board = new BoosterBoard(firstTimeout: 1f, timeout: 1000f);
        var card = board.CoinsCard;
        board.Host.RunSeconds(1.05);

        board.Tap(card, "Body/Offer/Activate");
        Assert.True(board.Intermission.Visible.Value);
        // One second short of the end: nothing is granted yet, and the offer stays open behind the
        // intermission.
        board.Host.RunSeconds(14);
        Assert.False(board.Coins.Active);
        Assert.True(card.OfferActive.Value);

        board.Host.RunSeconds(1.1);
        Assert.False(board.Intermission.Visible.Value);
        board.Host.RunFrames(1);
        Assert.True(card.BoosterActive.Value);
        Assert.False(card.OfferActive.Value);
        Assert.Equal("00:59", card.BoosterEstimate.Value);
    }

    [Fact]
    public void Leaving_the_intermission_grants_no_booster_and_the_offer_runs_on()
    {
        using var board = new BoosterBoard(firstTimeout: 1f, timeout: 1000f);
        var card = board.CoinsCard;
        board.Host.RunSeconds(1.05);
        board.Tap(card, "Body/Offer/Activate");

        board.Intermission.BtnCancel.Invoke();
        // Long enough for the intermission to have ended and granted its reward, yet within the 30
        // seconds of the offer.
        board.Host.RunSeconds(20);
        Assert.False(board.Coins.Active);
        Assert.True(card.OfferActive.Value);
        Assert.True(board.Intermission.Ready.Value);
    }

    [Fact]
    public void A_factor_is_1_while_none_of_its_boosters_runs_and_the_running_ones_multiply()
    {
        using var board = new BoosterBoard(firstTimeout: 1000f, timeout: 1000f);
        Assert.Equal(1f, ServiceBoostFactors.Of("income"));
        Assert.Equal(1f, ServiceBoostFactors.Of(null));

        board.Coins.AddSeconds(10);
        board.Feet.AddSeconds(10);
        // This booster sits on no card, so a loaded booster counts toward the factor without one.
        var second = new Booster { name = "TRIPLE COINS", guid = "triple", effect = "income", factor = 3f };
        second.Load();
        second.AddSeconds(5);
        board.Host.RunFrames(1);

        // Factors of the same effect multiply, 2 × 3 = 6, and leave other effects alone. Six
        // seconds later the 5 second booster has run out and the 10 second one still gives 2.
        Assert.Equal(6f, ServiceBoostFactors.Of("income"));
        Assert.Equal(1.5f, ServiceBoostFactors.Of("walk"));
        Assert.Equal(1f, ServiceBoostFactors.Of("service"));
        board.Host.RunSeconds(6);
        Assert.Equal(2f, ServiceBoostFactors.Of("income"));
    }
}
