using Marquee.Content.Fixtures;
using Marquee.Content.Templates;
using Marquee.Engine.Logging;
using Marquee.Engine.Objects;
using Marquee.Engine.Scenes;

namespace Marquee.Tests.Hosting;

/// <summary>
/// A fixture scene opened headless as the program opens it (`--fixture NAME`): the global services without the level
/// loop, then the fixture's build; tests drive it by frames through <see cref="Host"/>.
/// </summary>
public sealed class FixtureHost : IDisposable
{
    /// <summary>Frames the fixture may take to load before the test fails.</summary>
    public const int LoadFrames = 60;

    /// <param name="names">The fixture to open first, then any others the test switches to by build index.</param>
    public FixtureHost(params string[] names)
    {
        Host = new TestHost();
        var services = ServiceTemplates.CreateGlobalServices(withLevelLoop: false);
        services.Load();
        Host.Engine.Load(new SceneBuildList([.. names.Select(n => FixtureCatalog.Create(n, services))]));
        WaitFor(0);
    }

    public TestHost Host { get; }

    public Scene Scene => Host.Runtime.Scenes.ActiveScene;

    /// <summary>Loads the fixture at <paramref name="index"/> of the names given and runs until it is the active scene.</summary>
    public void Open(int index)
    {
        Host.Runtime.Scenes.LoadSceneAsync(index);
        WaitFor(index);
    }

    /// <summary>The scene's components of type <typeparamref name="T"/>, active or not.</summary>
    public List<T> All<T>() where T : class
    {
        var roots = new List<GameObject>();
        Scene.GetRootGameObjects(roots);
        return [.. roots.SelectMany(r => r.GetComponentsInChildren<T>(includeInactive: true))];
    }

    /// <summary>The log lines of warning level or worse, for asserting a fixture runs cleanly.</summary>
    public List<LogEntry> Problems => [.. Host.Log.Entries.Where(e => e.Level != LogLevel.Info)];

    public void Dispose() => Host.Dispose();

    private void WaitFor(int index) => Host.RunUntil(() => Scene.BuildIndex == index && Scene.RootCount > 0, $"fixture {index} is open", LoadFrames);
}
