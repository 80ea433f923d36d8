using Marquee.Commons.Looting;
using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.Stacking.Stacks;
using Marquee.Engine.Templates;
using Marquee.Game.MovieRoom;

namespace Marquee.Content.Fixtures.Cinema;

/// <summary>
/// The designer data a cinema level names: the money kind, two films and a snack kind, the projector settings of a room,
/// and the progression nodes of the buildings.
/// </summary>
public sealed class CinemaAssets
{
    /// <summary>Ticket price of the first film.</summary>
    public const int FilmPrice = 10;

    /// <summary>Ticket price of the second film.</summary>
    public const int SecondFilmPrice = 15;

    public CinemaAssets()
    {
        var coin = Template.Create("Coin");
        Money = new LootableDefinition { name = "Money", guid = "money", prefab = coin.AddComponent<ModelLootable>(), iconLabel = "money" };
        Film = MakeFilm("Premiere", FilmPrice);
        SecondFilm = MakeFilm("Sequel", SecondFilmPrice);
        Popcorn = Item("Popcorn");
        Props = Item("Props");
        Projector = new ProjectorSettings { name = "Projector" };
        Projector.entries.Add(new ProjectorSettingsEntry { definition = Film });
        Projector.entries.Add(new ProjectorSettingsEntry { definition = SecondFilm });
        Desk = Node("TicketDesk", initialLevel: 1);
        Cashier = Node("Cashier", initialLevel: 0, prices: 10);
        Room = Node("Room", initialLevel: 1);
        Counter = Node("SnackCounter", initialLevel: 1);
        Carrying = Node("Carrying", initialLevel: 1);
    }

    public LootableDefinition Money { get; }

    public ModelMovieFilm Film { get; }

    public ModelMovieFilm SecondFilm { get; }

    public StackableDefinition Popcorn { get; }

    /// <summary>A carried kind that no room accepts.</summary>
    public StackableDefinition Props { get; }

    public ProjectorSettings Projector { get; }

    public ProgressionNode Desk { get; }

    /// <summary>Hiring the cashier: level 0 (nobody hired) until upgraded.</summary>
    public ProgressionNode Cashier { get; }

    public ProgressionNode Room { get; }

    public ProgressionNode Counter { get; }

    /// <summary>The carrier's capacity node.</summary>
    public ProgressionNode Carrying { get; }

    private static StackableDefinition Item(string name)
    {
        var item = Template.Create(name);
        item.AddComponent<ModelStackable>();
        return new StackableDefinition { name = name, guid = name.ToLowerInvariant(), prefab = item.GetComponent<ModelStackable>() };
    }

    private static ModelMovieFilm MakeFilm(string name, int price)
    {
        var item = Template.Create(name);
        item.AddComponent<ModelStackable>();
        var film = new ModelMovieFilm { name = name, guid = "film_" + name.ToLowerInvariant(), prefab = item.GetComponent<ModelStackable>(), ticketCost = price };
        film.Load();
        return film;
    }

    private ProgressionNode Node(string name, int initialLevel, params int[] prices)
    {
        var node = new ProgressionNode { name = name, guid = name.ToLowerInvariant(), initialLevel = initialLevel };
        foreach (var price in prices)
            node.upgrades.Add(new NodeLevelInfo(new LootEntry(Money, price)));
        node.Load();
        return node;
    }
}
