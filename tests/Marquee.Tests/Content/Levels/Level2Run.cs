using Marquee.Commons.LevelManagement;
using Marquee.Commons.Progression.Nodes;
using Marquee.Content.Catalog;
using Marquee.Content.Levels.Level2;
using Marquee.Core.DependencyManagement;
using Marquee.Engine.Preferences;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Content.Levels;

/// <summary>
/// The game booted headless through its own level flow with level 1 behind it, as a saved game that reached level 2
/// has it, up to the moment level 2 plays; it keeps what the level's build placed.
/// </summary>
public sealed class Level2Run : IDisposable
{
    /// <summary>The level number of level 2 (the first is 0).</summary>
    public const int LevelNumber = 1;

    public Level2Run(MemoryPreferences? preferences = null)
    {
        preferences ??= new MemoryPreferences();
        if (!preferences.HasKey("Level"))
            preferences.SetInt("Level", LevelNumber);
        Host = new TestHost(null, preferences);
        Catalog = new ContentCatalog();
        Level = Catalog.Level<Definition>();
        Level.Built += parts => Parts = parts;
        Host.Runtime.Scenes.BuildList = Catalog.BuildList;
        Host.Runtime.Scenes.LoadSceneAsync(0);
        Host.RunUntil(() => Locator.Resolve<ServiceLevelManager>() is { IsPlaying: true }, "level 2 plays", Level1Run.BootFrames);
    }

    public TestHost Host { get; }

    public ContentCatalog Catalog { get; }

    /// <summary>Level 2 as the catalog made it, with its assets and templates.</summary>
    public Definition Level { get; }

    public Assets Assets => Level.Assets;

    /// <summary>What the level's build placed; set once the level scene is built.</summary>
    public Parts Parts { get; private set; } = null!;

    /// <summary>Preferences with the given nodes of level 2 already at the given levels, as a saved game has them.</summary>
    public static MemoryPreferences Saved(params (string Node, int Level)[] levels)
    {
        var preferences = new MemoryPreferences();
        foreach (var (node, level) in levels)
            preferences.SetInt(ProgressionNode.KeyPrefix + Assets.Prefix + node, level);
        return preferences;
    }

    public void Dispose() => Host.Dispose();
}
