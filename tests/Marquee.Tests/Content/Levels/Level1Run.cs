using Marquee.Commons.LevelManagement;
using Marquee.Content.Catalog;
using Marquee.Content.Levels.Level1;
using Marquee.Core.DependencyManagement;
using Marquee.Engine.Preferences;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Content.Levels;

/// <summary>
/// The game booted headless through its own level flow, as the program boots it, up to the moment level 1 plays;
/// it keeps what the level's build placed.
/// </summary>
public sealed class Level1Run : IDisposable
{
    /// <summary>Frames the loader, the curtain and the level load take, with room to spare.</summary>
    public const int BootFrames = 600;

    public Level1Run(IPreferenceStore? preferences = null)
    {
        Host = new TestHost(null, preferences);
        Catalog = new ContentCatalog();
        Level = Catalog.Level<Definition>();
        Level.Built += parts => Parts = parts;
        Host.Runtime.Scenes.BuildList = Catalog.BuildList;
        Host.Runtime.Scenes.LoadSceneAsync(0);
        Host.RunUntil(() => Locator.Resolve<ServiceLevelManager>() is { IsPlaying: true }, "level 1 plays", BootFrames);
    }

    public TestHost Host { get; }

    public ContentCatalog Catalog { get; }

    /// <summary>Level 1 as the catalog made it, with its assets and templates.</summary>
    public Definition Level { get; }

    public Assets Assets => Level.Assets;

    /// <summary>What the level's build placed; set once the level scene is built.</summary>
    public Parts Parts { get; private set; } = null!;

    /// <summary>Preferences with the given nodes of level 1 already at the given levels, as a saved game has them.</summary>
    public static MemoryPreferences Saved(params (string Node, int Level)[] levels)
    {
        var preferences = new MemoryPreferences();
        foreach (var (node, level) in levels)
            preferences.SetInt(Marquee.Commons.Progression.Nodes.ProgressionNode.KeyPrefix + Assets.Prefix + node, level);
        return preferences;
    }

    public void Dispose() => Host.Dispose();
}
