using Marquee.Commons.LevelManagement;
using Marquee.Commons.Progression.Nodes;
using Marquee.Content.Catalog;
using Marquee.Content.Levels;
using Marquee.Core.DependencyManagement;
using Marquee.Engine.Preferences;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Content.Levels;

/// <summary>
/// The game booted headless through its own level flow, as the program boots it, up to the moment a level plays;
/// it keeps what that level's build placed. Each level's run says which level and how the save stands.
/// </summary>
public abstract class LevelRun<TDefinition, TAssets, TParts> : IDisposable
    where TDefinition : LevelDefinition<TAssets, TParts>
    where TAssets : LevelAssets
    where TParts : LevelParts
{
    /// <summary>Frames the loader, the curtain and the level load take, with room to spare.</summary>
    public const int BootFrames = 600;

    /// <param name="plays">What the boot waits for, as a failed wait names it: "level 1 plays".</param>
    protected LevelRun(IPreferenceStore? preferences, string plays)
    {
        Host = new TestHost(null, preferences);
        Catalog = new ContentCatalog();
        Level = Catalog.Level<TDefinition>();
        Level.Built += parts => Parts = parts;
        Host.Runtime.Scenes.BuildList = Catalog.BuildList;
        Host.Runtime.Scenes.LoadSceneAsync(0);
        Host.RunUntil(() => Locator.Resolve<ServiceLevelManager>() is { IsPlaying: true }, plays, BootFrames);
    }

    public TestHost Host { get; }

    public ContentCatalog Catalog { get; }

    /// <summary>The level as the catalog made it, with its assets and templates.</summary>
    public TDefinition Level { get; }

    public TAssets Assets => Level.Assets;

    /// <summary>What the level's build placed; set once the level scene is built.</summary>
    public TParts Parts { get; private set; } = null!;

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Preferences with the given nodes, their guids under <paramref name="prefix"/>, already at the given levels, as a saved game has them.</summary>
    protected static MemoryPreferences SavedNodes(string prefix, (string Node, int Level)[] levels)
    {
        var preferences = new MemoryPreferences();
        foreach (var (node, level) in levels)
            preferences.SetInt(ProgressionNode.KeyPrefix + prefix + node, level);
        return preferences;
    }
}
