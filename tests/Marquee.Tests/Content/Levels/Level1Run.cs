using Marquee.Content.Levels.Level1;
using Marquee.Engine.Preferences;

namespace Marquee.Tests.Content.Levels;

/// <summary>
/// The game booted headless through its own level flow, as the program boots it, up to the moment level 1 plays;
/// it keeps what the level's build placed.
/// </summary>
public sealed class Level1Run(IPreferenceStore? preferences = null) : LevelRun<Definition, Assets, Parts>(preferences, "level 1 plays")
{
    /// <summary>Preferences with the given nodes of level 1 already at the given levels, as a saved game has them.</summary>
    public static MemoryPreferences Saved(params (string Node, int Level)[] levels) => SavedNodes(Assets.Prefix, levels);
}
