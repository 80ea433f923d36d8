using Marquee.Commons.LevelManagement;
using Marquee.Commons.Looting;
using Marquee.Commons.Progression.Nodes;
using Marquee.Content.Levels.Rounds;
using Marquee.Content.Templates.Cinema;
using Marquee.Game.MovieRoom;

namespace Marquee.Content.Levels;

/// <summary>
/// The designer data every level has: the kinds all levels share, its progression nodes (saved by guid under the
/// level's prefix), the bar its experience fills, its films and its per-level tuning tables. Made once per process,
/// and played in the level loop's round: a later round keeps the level's saves apart and its prices higher.
/// </summary>
public abstract class LevelAssets(CinemaKinds kinds, string guidPrefix)
{
    private readonly List<ProgressionNode> _made = [];
    private RoundNodes? _design;

    public CinemaKinds Kinds { get; } = kinds;

    public LootableDefinition Money => Kinds.Money;

    /// <summary>Prefix of every node guid of the level, so levels never share a saved level.</summary>
    public string GuidPrefix { get; } = guidPrefix;

    /// <summary>Preference key of the level bar's experience, in the round the level is played in.</summary>
    public string ExperienceKey => Round.Key(GuidPrefix + "experience");

    /// <summary>How much dearer each round of the level loop is.</summary>
    public RoundTuning Rounds { get; } = new();

    /// <summary>The round the nodes are saved and priced for: the first until the level is played in another.</summary>
    public RoundPlay Round { get; private set; } = RoundPlay.First;

    /// <summary>Every node of the level, for saving and inspection.</summary>
    public abstract IReadOnlyList<ProgressionNode> Nodes { get; }

    /// <summary>Raised when the level bar fills; it unlocks the way to the next level.</summary>
    public abstract ProgressionNode LevelBar { get; }

    /// <summary>Experience that fills the level bar.</summary>
    public abstract int LevelExperience { get; }

    /// <summary>The films of the level's collection screen, in order.</summary>
    public abstract IReadOnlyList<ModelMovieFilm> Films { get; }

    /// <summary>The tuning's per-level tables, each with the node whose level reads it.</summary>
    public abstract IReadOnlyList<TuningTable> Tables { get; }

    /// <summary>
    /// Saves and prices every node of the level for <paramref name="round"/>: from the second round on each guid gets
    /// the round after it (so the level starts again from its initial levels, and the first round's saves stay as they
    /// were) and each price grows by the round's factor.
    /// </summary>
    public void Play(LevelRound round)
    {
        if (round == Round.Round)
            return;
        _design ??= new RoundNodes(NodesToMove());
        Round = new RoundPlay(round, Rounds.FactorOf(round));
        _design.Apply(Round);
    }

    /// <summary>A node raised to <paramref name="initialLevel"/> once unlocked; a price of 0 is a level that costs nothing to reach by itself.</summary>
    protected ProgressionNode Node(string name, int initialLevel, ProgressionNode? parent, params int[] prices)
    {
        var node = new ProgressionNode { name = name, guid = GuidPrefix + name.ToLowerInvariant(), initialLevel = initialLevel, parent = parent };
        foreach (var price in prices)
            node.upgrades.Add(new NodeLevelInfo(new LootEntry(Money, price)));
        node.Load();
        _made.Add(node);
        return node;
    }

    /// <summary>Every node the level made, and any it lists that it did not make itself.</summary>
    private List<ProgressionNode> NodesToMove()
    {
        var nodes = new List<ProgressionNode>(_made);
        foreach (var node in Nodes)
        {
            if (!nodes.Contains(node))
                nodes.Add(node);
        }

        return nodes;
    }
}
