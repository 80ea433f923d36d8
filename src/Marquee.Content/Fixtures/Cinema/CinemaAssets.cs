using Marquee.Commons.Looting;
using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.Stacking.Stacks;
using Marquee.Content.Templates.Cinema;
using Marquee.Engine.Rendering;
using Marquee.Game.MovieRoom;

namespace Marquee.Content.Fixtures.Cinema;

/// <summary>
/// The designer data of the small cinema: the shared money and popcorn kinds, two films, the projector settings of a
/// room, and the progression nodes of the buildings, the desk, room and counter built from the start.
/// </summary>
public sealed class CinemaAssets
{
    /// <summary>Ticket price of the first film.</summary>
    public const int FilmPrice = 10;

    /// <summary>Ticket price of the second film.</summary>
    public const int SecondFilmPrice = 15;

    /// <summary>Price of hiring the cashier.</summary>
    public const int CashierPrice = 10;

    public CinemaAssets()
    {
        Kinds = new CinemaKinds();
        Film = CinemaKinds.Film("Premiere", "film_premiere", FilmPrice, Color.Hex("#F2B33D"));
        SecondFilm = CinemaKinds.Film("Sequel", "film_sequel", SecondFilmPrice, Color.Hex("#5B8C5A"));
        Projector = CinemaKinds.Projector("Projector", Film, SecondFilm);
        Desk = Node("TicketDesk", initialLevel: 1);
        Cashier = Node("Cashier", initialLevel: 0, CashierPrice);
        Room = Node("Room", initialLevel: 1);
        Counter = Node("SnackCounter", initialLevel: 1);
        Carrying = Node("Carrying", initialLevel: 1);
    }

    /// <summary>The money and popcorn kinds, as every level has them.</summary>
    public CinemaKinds Kinds { get; }

    public LootableDefinition Money => Kinds.Money;

    public ModelMovieFilm Film { get; }

    public ModelMovieFilm SecondFilm { get; }

    /// <summary>What the snack counters sell; no room screens it.</summary>
    public StackableDefinition Popcorn => Kinds.Popcorn;

    public ProjectorSettings Projector { get; }

    public ProgressionNode Desk { get; }

    /// <summary>Hiring the cashier: level 0 (nobody hired) until upgraded.</summary>
    public ProgressionNode Cashier { get; }

    public ProgressionNode Room { get; }

    public ProgressionNode Counter { get; }

    /// <summary>The carrier's capacity node.</summary>
    public ProgressionNode Carrying { get; }

    private ProgressionNode Node(string name, int initialLevel, params int[] prices)
    {
        var node = new ProgressionNode { name = name, guid = name.ToLowerInvariant(), initialLevel = initialLevel };
        foreach (var price in prices)
            node.upgrades.Add(new NodeLevelInfo(new LootEntry(Money, price)));
        node.Load();
        return node;
    }
}
