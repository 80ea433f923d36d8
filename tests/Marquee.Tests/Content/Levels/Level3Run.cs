using Marquee.Content.Levels.Level3;
using Marquee.Engine.Preferences;

namespace Marquee.Tests.Content.Levels;

/// <summary>
/// The game booted headless through its own level flow with levels 1 and 2 behind it, as a saved game that reached
/// level 3 has it, up to the moment level 3 plays; it keeps what the level's build placed.
/// </summary>
public sealed class Level3Run(MemoryPreferences? preferences = null) : LevelRun<Definition, Assets, Parts>(AtLevel3(preferences), "level 3 plays")
{
    /// <summary>The level number of level 3 (the first is 0).</summary>
    public const int LevelNumber = 2;

    /// <summary>Preferences with the given nodes of level 3 already at the given levels, as a saved game has them.</summary>
    public static MemoryPreferences Saved(params (string Node, int Level)[] levels) => SavedNodes(Assets.Prefix, levels);

    /// <summary>The save as given (or a new one), standing at level 3 unless it says which level.</summary>
    private static MemoryPreferences AtLevel3(MemoryPreferences? preferences)
    {
        preferences ??= new MemoryPreferences();
        if (!preferences.HasKey("Level"))
            preferences.SetInt("Level", LevelNumber);
        return preferences;
    }
}
