/*
 * Boots a test host with the loader scene at build index 0 and the requested number of empty
 * levels after it. The constructor only requests the loading of scene 0, so a caller must run
 * frames, usually through RunUntilPlaying, before Manager can be read. Pass a filled preference
 * store to start from saved progress.
 */
using Marquee.Commons.LevelManagement;
using Marquee.Content.Scenes;
using Marquee.Content.Templates;
using Marquee.Core.DependencyManagement;
using Marquee.Engine.Preferences;
using Marquee.Engine.Scenes;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Commons.LevelManagement;

/// <summary>The game's loader scene and services with a given number of empty level scenes.</summary>
public sealed class LevelFlowFixture : IDisposable
{
    public LevelFlowFixture(int levelScenes, IPreferenceStore? preferences = null)
    {
        Preferences = preferences ?? new MemoryPreferences();
        var scenes = new List<ISceneBuilder>();
        Host = new TestHost(null, Preferences);
        Services = ServiceTemplates.CreateGlobalServices();
        scenes.Add(new LoaderScene(Services));
        // With the loader at index 0, "Level 1" has build index 1.
        for (var i = 0; i < levelScenes; i++)
            scenes.Add(new EmptyLevelScene($"Level {i + 1}"));
        Host.Runtime.Scenes.BuildList = new SceneBuildList([.. scenes]);
        Host.Runtime.Scenes.LoadSceneAsync(0);
    }

    public TestHost Host { get; }

    public IPreferenceStore Preferences { get; }

    public GlobalServices Services { get; }

    /// <summary>
    /// Looked up at each read and throws before the manager is registered.
    /// </summary>
    public ServiceLevelManager Manager => Locator.Resolve<ServiceLevelManager>() ?? throw new InvalidOperationException("no level manager yet");

    /// <summary>
    /// Gives false while there is no manager, so it can be polled from the first frame.
    /// </summary>
    public bool Playing => Locator.Resolve<ServiceLevelManager>() is { IsPlaying: true };

    public int ActiveScene => Host.Runtime.Scenes.ActiveSceneBuildIndex;

    /// <summary>Runs until a level is being played.</summary>
    public void RunUntilPlaying() => Host.RunUntil(() => Playing, "level playing");

    public void Dispose() => Host.Dispose();
}
