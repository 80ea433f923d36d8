using Marquee.Commons.Looting;
using Marquee.Commons.Progression.Nodes;
using Marquee.Content.Templates.Cinema;
using Marquee.Game.MovieRoom;

namespace Marquee.Content.Levels;

/// <summary>
/// The designer data every level has: the kinds all levels share, its progression nodes (saved by guid under the
/// level's prefix), the bar its experience fills, its films and its per-level tuning tables. Made once per process.
/// </summary>
public abstract class LevelAssets(CinemaKinds kinds, string guidPrefix)
{
    public CinemaKinds Kinds { get; } = kinds;

    public LootableDefinition Money => Kinds.Money;

    /// <summary>Prefix of every node guid of the level, so levels never share a saved level.</summary>
    public string GuidPrefix { get; } = guidPrefix;

    /// <summary>Preference key of the level bar's experience.</summary>
    public string ExperienceKey => GuidPrefix + "experience";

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

    /// <summary>A node raised to <paramref name="initialLevel"/> once unlocked; a price of 0 is a level that costs nothing to reach by itself.</summary>
    protected ProgressionNode Node(string name, int initialLevel, ProgressionNode? parent, params int[] prices)
    {
        var node = new ProgressionNode { name = name, guid = GuidPrefix + name.ToLowerInvariant(), initialLevel = initialLevel, parent = parent };
        foreach (var price in prices)
            node.upgrades.Add(new NodeLevelInfo(new LootEntry(Money, price)));
        node.Load();
        return node;
    }
}
