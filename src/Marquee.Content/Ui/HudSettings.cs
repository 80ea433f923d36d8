using Marquee.Commons.Looting;
using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.Stacking.Stacks;

namespace Marquee.Content.Ui;

/// <summary>What one level's HUD shows: its currency, its experience bar and the films of its collection.</summary>
public sealed class HudSettings
{
    /// <summary>The currency the balance counter shows.</summary>
    public LootableDefinition? currency;

    /// <summary>Preference key of the level's experience.</summary>
    public string levelSaveId = string.Empty;

    /// <summary>Experience that fills the level bar; above 0.</summary>
    public int levelExperience = 100;

    /// <summary>The node a full level bar upgrades.</summary>
    public ProgressionNode? levelCompleteNode;

    /// <summary>The level the badge shows where no level loop runs (a level opened on its own), counted from 0.</summary>
    public int level;

    /// <summary>The films listed in the collection screen, in order.</summary>
    public StackableDefinition[] films = [];
}
