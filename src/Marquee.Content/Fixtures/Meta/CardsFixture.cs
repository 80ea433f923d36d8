/*
 * Builds a stage with its own coin and nodes, wraps the nodes in cards, gathers the cards in one
 * list and places a spot that opens that list as a menu. The nodes come first because the cards
 * hold references to them, and the list is loaded before the spot's template takes it. Node guids
 * start with the stage's prefix, which keeps them apart from those of other stages.
 */
using Marquee.Commons.Progression.Cards;
using Marquee.Content.Ui;
using Marquee.Content.Ui.Meta;
using Marquee.Engine.Objects;
using Marquee.Engine.Rendering;
using Marquee.Engine.Scenes;

namespace Marquee.Content.Fixtures.Meta;

/// <summary>
/// The staff room: the player stands on the spot of a cards menu, which opens as the fixture starts. The player's own
/// skills can be bought; buying the second level of income unlocks the staff's group.
/// </summary>
public static class CardsFixture
{
    public const string Name = "cards";

    public const string Title = "STAFF ROOM";

    public static void Build(Scene scene)
    {
        var stage = new MetaStage("fixture_cards_");
        var cashier = stage.Node("Cashier", 0, stage.Income, 90, 180);
        // Income starts at level 1 with prices 0, 80 and 200, so level 2 is its 80-coin upgrade,
        // which the opening balance of at least 500 covers.
        cashier.parentLevel = 2;
        var cleaners = stage.Node("Cleaners", 0, cashier, 120, 240, 400);
        var list = new DataProgressionCardList
        {
            name = "Staff Room",
            titleLabel = Title,
            titleColor = HudStyle.Gold,
            groups =
            [
                Group("YOUR SKILLS", Color.Hex("#C4841D"),
                    Card("Quick Feet", "Walk faster through the lobby", "arrow", stage.Walking),
                    Card("Strong Arms", "Carry more reels at once", "film_reel", stage.Carrying),
                    Card("Sharp Eye", "More coins from every pile", HudSprites.Coin, stage.Income)),
                Group("STAFF", Color.Hex("#2E8B7A"),
                    Card("Cashier", "Sells tickets while you are away", HudSprites.Ticket, cashier),
                    Card("Cleaner Crew", "Sweeps the rooms after each film", "broom", cleaners)),
            ],
        };
        list.Load();
        // Placing the stage also tops up the balance; the player's position is reused for the
        // spot, so the player is on it from the start.
        var player = stage.Place();
        CardsPanelView.Build(new GameObject("Cards Menu").Transform);
        CardsSpotView.Place(CardsSpotView.CreateTemplate(list, Title), player.Transform.Position);
    }

    private static DataProgressionCardGroup Group(string label, Color color, params DataProgressionCard[] cards) =>
        new() { headerLabel = label, headerColor = color, cards = [.. cards] };

    private static DataProgressionCard Card(string title, string description, string icon, Commons.Progression.Nodes.ProgressionNode node) =>
        new() { title = title, description = description, icon = icon, node = node };
}
