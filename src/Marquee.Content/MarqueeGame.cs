using Marquee.Content.Catalog;
using Marquee.Core.DependencyManagement;
using Marquee.Engine.Frames;
using Marquee.Engine.Preferences;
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
}
