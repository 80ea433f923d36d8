using Marquee.Content.Catalog;
using Marquee.Content.Fixtures;
using Marquee.Content.Templates;
using Marquee.Core.DependencyManagement;
using Marquee.Engine.Frames;
using Marquee.Engine.Preferences;
using Marquee.Engine.Scenes;
using Marquee.Engine.Timing;

namespace Marquee.Content;

/// <summary>Starts the game: a fresh registry, the content, and the loader scene loading.</summary>
public static class MarqueeGame
{
    /// <summary>Boots the game on <paramref name="clock"/>; run frames on the returned engine to play.</summary>
    public static EngineRuntime Boot(IClock clock, IPreferenceStore preferences)
    {
        Locator.ResetAll();
        var runtime = new EngineRuntime(clock, null, preferences);
        var catalog = new ContentCatalog();
        runtime.Scenes.BuildList = catalog.BuildList;
        runtime.Scenes.LoadSceneAsync(0);
        return runtime;
    }

    /// <summary>Boots straight into the fixture scene <paramref name="fixture"/>, without the level loop.</summary>
    /// <exception cref="ArgumentException">No fixture has that name; the message lists the known ones.</exception>
    public static EngineRuntime BootFixture(string fixture, IClock clock, IPreferenceStore preferences)
    {
        Locator.ResetAll();
        var runtime = new EngineRuntime(clock, null, preferences);
        var services = ServiceTemplates.CreateGlobalServices(withLevelLoop: false);
        services.Load();
        runtime.Scenes.BuildList = new SceneBuildList(FixtureCatalog.Create(fixture, services));
        runtime.Scenes.LoadSceneAsync(0);
        return runtime;
    }
}
