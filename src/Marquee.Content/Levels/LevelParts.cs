using Marquee.Commons.Progression.LevelBar;
using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.Progression.Upgrades;
using Marquee.Content.Levels.Rounds;
using Marquee.Game.Player;

namespace Marquee.Content.Levels;

/// <summary>
/// What every level's build places and the shared HUD and quest tasks build on. Each level adds its own buildings.
/// Valid for the life of the scene that was built.
/// </summary>
public abstract class LevelParts
{
    public required ModelPlayer Player { get; init; }

    /// <summary>The bar the level placed; the HUD takes it over.</summary>
    public required ModelLevelProgressBar LevelBar { get; init; }

    /// <summary>The upgrade area of each node that has one.</summary>
    public required IReadOnlyDictionary<ProgressionNode, ModelUpgradeTrigger> Markers { get; init; }

    /// <summary>The round of the level loop the build plays: where its quests save and what their coins are worth.</summary>
    public RoundPlay Round { get; internal set; } = RoundPlay.First;
}
