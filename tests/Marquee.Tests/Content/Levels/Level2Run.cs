using Marquee.Content.Levels.Level2;
using Marquee.Engine.Preferences;

namespace Marquee.Tests.Content.Levels;

/// <summary>
/// The game booted headless through its own level flow with level 1 behind it, as a saved game that reached level 2
/// has it, up to the moment level 2 plays; it keeps what the level's build placed.
/// </summary>
public sealed class Level2Run(MemoryPreferences? preferences = null) : LevelRun<Definition, Assets, Parts>(AtLevel2(preferences), "level 2 plays")
{
    /// <summary>The level number of level 2 (the first is 0).</summary>
    public const int LevelNumber = 1;

    /// <summary>Preferences with the given nodes of level 2 already at the given levels, as a saved game has them.</summary>
    public static MemoryPreferences Saved(params (string Node, int Level)[] levels) => SavedNodes(Assets.Prefix, levels);

    /// <summary>The save as given (or a new one), standing at level 2 unless it says which level.</summary>
    private static MemoryPreferences AtLevel2(MemoryPreferences? preferences)
    {
        preferences ??= new MemoryPreferences();
        if (!preferences.HasKey("Level"))
            preferences.SetInt("Level", LevelNumber);
        return preferences;
    }
}
