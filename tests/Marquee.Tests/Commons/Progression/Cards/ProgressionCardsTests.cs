/*
 * Exercises the skill card menu through a hosted scene: each test opens a MenuHost on
 * CardsFixture, wraps it in a CardsMenu, then reads card texts, presses buttons and checks the
 * balance and node levels. Cards belong to one building of the list, and a purchase or a new
 * showing replaces them. A test therefore looks its card up again by title after Settle or a few
 * frames, because a reference taken earlier may point at a destroyed object. Titles carry the
 * current level plus one, so Quick Feet at level 1 is found as "Quick Feet 2".
 */
using Marquee.Commons.Ads;
using Marquee.Commons.Progression.Cards;
using Marquee.Commons.Triggers;
using Marquee.Content.Fixtures.Meta;
using Marquee.Core.DependencyManagement;
using Marquee.Engine.Objects;
using Marquee.Game.Player;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Commons.Progression.Cards;

public sealed class ProgressionCardsTests
{
    /// <summary>
    /// Follows the number inside the bold tags of a price text, so an expected price is built as
    /// number, this tag, closing tag.
    /// </summary>
    private const string Coin = "<sprite name=coin>";

    [Fact]
    public void Standing_on_the_staff_room_spot_opens_the_unlocked_cards_under_their_header()
    {
        using var host = new MenuHost(CardsFixture.Name);
        var menu = new CardsMenu(host);

        Assert.True(menu.Panel.Visible.Value);
        Assert.Equal("<b>STAFF ROOM</b>", host.Text("Cards Menu/Cards Canvas/Window/Frame/Heading"));
        // Headers count as items too, so three cards give four entries. The STAFF group has no
        // unlocked node yet and therefore no header.
        Assert.Equal(["<b>YOUR SKILLS</b>", "<b>Quick Feet 2</b>", "<b>Strong Arms 2</b>", "<b>Sharp Eye 2</b>"], menu.Items);
        var feet = menu.Card("Quick Feet 2");
        Assert.Equal("LEVEL <b>1/3</b>", menu.Shown(feet, "Level"));
        Assert.Equal("<b>60" + Coin + "</b>", menu.Shown(feet, "Actions/Price"));
        Assert.True(menu.Shows(feet, "Actions/Buy"));
        Assert.True(menu.Shows(feet, "Actions/Rewarded"));
        Assert.Empty(host.Complaints);
    }

    [Fact]
    public void Stepping_on_the_spot_again_rebuilds_the_open_list_while_standing_and_leaving_change_nothing()
    {
        using var host = new MenuHost(CardsFixture.Name);
        var menu = new CardsMenu(host);
        var spot = host.Find("Cards Spot").GetComponent<ProgressionUITrigger>()!;
        var area = spot.GetComponent<TriggerArea>()!;
        var player = ModelPlayer.Container.Instance!.GetComponent<TriggerInvoker>()!;
        // Copied into an array so that the comparison below is with the old items and not with the
        // panel's own changing collection.
        var shown = menu.Panel.Cards.ToArray();

        // The visit signals are invoked by hand, so the player does not have to move and each
        // trigger state is tested alone.
        spot.ChannelVisit.Invoke(new SignalTrigger(area, player, TriggerState.Stay));
        spot.ChannelVisit.Invoke(new SignalTrigger(area, player, TriggerState.Exit));
        Assert.Equal(shown, menu.Panel.Cards);
        Assert.True(menu.Panel.Visible.Value);

        spot.ChannelVisit.Invoke(new SignalTrigger(area, player, TriggerState.Enter));
        // The old items are checked only after two frames, when their destruction has taken
        // effect. The count of 4 then shows that the new list replaced the old one and was not
        // appended to it.
        host.Host.RunFrames(2);
        Assert.All(shown, item => Assert.True(item.IsDestroyed));
        Assert.Equal(4, menu.Items.Length);
    }

    [Fact]
    public void Buying_a_card_pays_its_price_raises_its_node_and_rebuilds_the_list()
    {
        using var host = new MenuHost(CardsFixture.Name);
        var menu = new CardsMenu(host);

        menu.Tap(menu.Card("Quick Feet 2"), "Actions/Buy");
        Assert.Equal(MetaStage.StartBalance - 60, menu.Balance);
        Assert.Equal(2, menu.Node("Quick Feet").NodeLevel.Value);
        // The payment and the level are already in place right after the tap; only the rebuilt
        // list needs the menu to settle.
        menu.Settle();

        var feet = menu.Card("Quick Feet 3");
        Assert.Equal("LEVEL <b>2/3</b>", menu.Shown(feet, "Level"));
        Assert.Equal("<b>150" + Coin + "</b>", menu.Shown(feet, "Actions/Price"));
    }

    [Fact]
    public void A_card_the_balance_cannot_pay_hides_its_buy_button_and_buys_nothing()
    {
        using var host = new MenuHost(CardsFixture.Name);
        var menu = new CardsMenu(host);
        // Leaves exactly 55: too little for Quick Feet at 60, yet enough for Strong Arms, whose
        // buy button must stay.
        Assert.True(host.Inventory.TryPay([new(menu.Coin, MetaStage.StartBalance - 55)]));

        // The open list shows the balance of its opening; stepping on the spot again rebuilds it.
        menu.Panel.Show(menu.Panel.Content!);
        host.Host.RunFrames(2);
        var feet = menu.Card("Quick Feet 2");
        Assert.False(menu.Shows(feet, "Actions/Buy"));
        Assert.True(menu.Shows(menu.Card("Strong Arms 2"), "Actions/Buy"));

        // Invokes the command directly, since a hidden button cannot be tapped. The purchase
        // itself has to refuse, or the balance of 55 and level 1 below would change.
        feet.GetComponent<ProgressionCard>()!.BtnBuy.Invoke();
        menu.Settle();
        Assert.Equal(55, menu.Balance);
        Assert.Equal(1, menu.Node("Quick Feet").NodeLevel.Value);
    }

    [Fact]
    public void Buying_the_level_that_unlocks_a_node_brings_its_group_header_and_card()
    {
        using var host = new MenuHost(CardsFixture.Name);
        var menu = new CardsMenu(host);

        // Raising Sharp Eye from level 1 to 2 is what unlocks Cashier. Cashier starts at level 0,
        // so its card is titled "Cashier 1" and reads 0/2.
        menu.Tap(menu.Card("Sharp Eye 2"), "Actions/Buy");
        menu.Settle();

        Assert.Equal(
            ["<b>YOUR SKILLS</b>", "<b>Quick Feet 2</b>", "<b>Strong Arms 2</b>", "<b>Sharp Eye 3</b>", "<b>STAFF</b>", "<b>Cashier 1</b>"],
            menu.Items);
        Assert.Equal("LEVEL <b>0/2</b>", menu.Shown(menu.Card("Cashier 1"), "Level"));
    }

    [Fact]
    public void A_node_at_its_highest_level_shows_MAX_and_neither_button()
    {
        using var host = new MenuHost(CardsFixture.Name);
        var menu = new CardsMenu(host);

        menu.Tap(menu.Card("Quick Feet 2"), "Actions/Buy");
        menu.Settle();
        menu.Tap(menu.Card("Quick Feet 3"), "Actions/Buy");
        menu.Settle();

        // The title still counts one past the current level at the top, so a node at 3/3 is titled
        // 4 although no such level can be bought.
        var feet = menu.Card("Quick Feet 4");
        Assert.Equal("LEVEL <b>3/3</b>", menu.Shown(feet, "Level"));
        Assert.Equal("<b>MAX</b>", menu.Shown(feet, "Actions/Price"));
        Assert.False(menu.Shows(feet, "Actions/Buy"));
        Assert.False(menu.Shows(feet, "Actions/Rewarded"));
        Assert.Equal(MetaStage.StartBalance - 60 - 150, menu.Balance);
    }

    [Fact]
    public void The_free_button_plays_the_intermission_and_raises_the_node_without_payment_at_its_end()
    {
        using var host = new MenuHost(CardsFixture.Name);
        var menu = new CardsMenu(host);

        menu.Tap(menu.Card("Strong Arms 2"), "Actions/Rewarded");
        Assert.True(host.Intermission.Visible.Value);
        // Ten seconds in, the level must still be 1: the reward comes with the end of the
        // intermission, which falls between 10 and 15.5 seconds after the tap.
        host.Host.RunSeconds(10);
        Assert.Equal(1, menu.Node("Strong Arms").NodeLevel.Value);

        host.Host.RunSeconds(5.5);
        Assert.False(host.Intermission.Visible.Value);
        Assert.Equal(2, menu.Node("Strong Arms").NodeLevel.Value);
        Assert.Equal(MetaStage.StartBalance, menu.Balance);
        Assert.Contains("<b>Strong Arms 3</b>", menu.Items);
    }

    [Fact]
    public void With_a_rewarded_service_that_is_never_ready_the_free_button_stays_hidden()
    {
        using var host = new MenuHost(CardsFixture.Name);
        var menu = new CardsMenu(host);
        // Adding the component is enough to make it the resolved IRewarded, which the next
        // assertion confirms before the test relies on it.
        var standIn = new GameObject("Ads").AddComponent<ServiceRewarded>();
        Assert.Same(standIn, Locator.Resolve<IRewarded>());

        // The open cards were built while another rewarded service answered, so the list has to be
        // refreshed before the free button can reflect the new one.
        menu.Panel.Refresh();
        host.Host.RunFrames(2);

        Assert.False(menu.Shows(menu.Card("Quick Feet 2"), "Actions/Rewarded"));
        Assert.True(menu.Shows(menu.Card("Quick Feet 2"), "Actions/Buy"));
    }
}
