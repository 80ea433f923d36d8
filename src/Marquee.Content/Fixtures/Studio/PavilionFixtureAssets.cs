using Marquee.Commons.Looting;
using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.Stacking.Points;
using Marquee.Content.Templates.Cinema;
using Marquee.Content.Templates.Studio;
using Marquee.Game.MovieRoom;

namespace Marquee.Content.Fixtures.Studio;

/// <summary>
/// The designer data of the pavilion fixture: the studio's kinds and films, a room that screens them, and the nodes
/// of the stage, its upgrades, its cameraman, its crew, the supplies and the player, saved apart from every level.
/// </summary>
public sealed class PavilionFixtureAssets
{
    /// <summary>Prefix of every node guid of the fixture.</summary>
    public const string GuidPrefix = "pavilion_";

    /// <summary>Upgrading the stage, level by level: each makes the next studio film.</summary>
    public static readonly int[] StagePrices = [60, 120];

    /// <summary>Hiring the cameraman.</summary>
    public const int CameramanPrice = 80;

    /// <summary>Hiring the first and the second studio hand.</summary>
    public static readonly int[] CrewPrices = [40, 70];

    /// <summary>Items each supplier keeps ready, and the seconds it takes per item.</summary>
    public const int SupplyStock = 3;

    public const float SupplySeconds = 0.5f;

    /// <summary>What the player carries and how fast it walks.</summary>
    public const int Carrying = 12;

    public const float Walking = 5f;

    private readonly string _prefix;

    /// <summary>The fixture's assets; a variant passes its own <paramref name="guidPrefix"/> so it never shares the fixture's saves.</summary>
    public PavilionFixtureAssets(string guidPrefix = GuidPrefix)
    {
        _prefix = guidPrefix;
        Kinds = new CinemaKinds();
        Studio = new StudioKinds();
        Projector = CinemaKinds.Projector("Studio Projector", Studio.Films);
        Stage = Node("Stage", 1, null, 0);
        StageLevel = Node("StageLevel", 0, Stage, StagePrices);
        Cameraman = Node("Cameraman", 0, Stage, CameramanPrice);
        Crew = Node("Crew", 0, Stage, CrewPrices);
        Supplies = Node("Supplies", 1, null, 0);
        Room = Node("Room", 1, null, 0);
        Player = Node("Player", 1, null, 0);
        LevelBar = Node("LevelBar", 0, null, 0);
        StartCoins = Node("StartCoins", 0, null, 0);
    }

    public CinemaKinds Kinds { get; }

    public StudioKinds Studio { get; }

    public LootableDefinition Money => Kinds.Money;

    public ProjectorSettings Projector { get; }

    /// <summary>Building the stage: built from the start.</summary>
    public ProgressionNode Stage { get; }

    /// <summary>The stage's upgrades: level i makes studio film i.</summary>
    public ProgressionNode StageLevel { get; }

    public ProgressionNode Cameraman { get; }

    /// <summary>Its level is the number of studio hands hired.</summary>
    public ProgressionNode Crew { get; }

    /// <summary>The suppliers, built from the start.</summary>
    public ProgressionNode Supplies { get; }

    public ProgressionNode Room { get; }

    /// <summary>The player's carrying, walking and income, all at their one level.</summary>
    public ProgressionNode Player { get; }

    public ProgressionNode LevelBar { get; }

    public ProgressionNode StartCoins { get; }

    /// <summary>Preference key of the fixture's experience.</summary>
    public string ExperienceKey => _prefix + "experience";

    /// <summary>Every node of the fixture.</summary>
    public IReadOnlyList<ProgressionNode> Nodes => [Stage, StageLevel, Cameraman, Crew, Supplies, Room, Player, LevelBar, StartCoins];

    /// <summary>The stage: its films by level, its cameraman, the stock and props it takes and the three casts.</summary>
    public PavilionSettings Pavilion => new()
    {
        title = "STAGE 1",
        building = Stage,
        levels = PavilionSettings.Films(StageLevel, Studio.Films),
        cameraman = PavilionSettings.Hiring(Cameraman),
        filmStock = Studio.FilmStock,
        props = Studio.Props,
        casts = StudioCasts.All,
    };

    /// <summary>A supplier's levels: nothing before it is built, then a small stock made quickly.</summary>
    public static StackableSourceLevel[] Supply(int stock, float seconds) =>
        [new StackableSourceLevel { maxAmount = 0 }, new StackableSourceLevel { maxAmount = stock, cooldown = seconds }];

    private ProgressionNode Node(string name, int initialLevel, ProgressionNode? parent, params int[] prices)
    {
        var node = new ProgressionNode { name = name, guid = _prefix + name.ToLowerInvariant(), initialLevel = initialLevel, parent = parent };
        foreach (var price in prices)
            node.upgrades.Add(new NodeLevelInfo(new LootEntry(Money, price)));
        node.Load();
        return node;
    }
}
