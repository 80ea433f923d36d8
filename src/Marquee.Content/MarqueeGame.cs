using Marquee.Content.Catalog;
using Marquee.Content.Fixtures;
using Marquee.Content.Templates;
using Marquee.Core.Hosting;
using Marquee.Engine.Scenes;

namespace Marquee.Content;

/// <summary>Starts the game on a host's fresh engine: the content, and the loader scene loading.</summary>
public static class MarqueeGame
{
    /// <summary>Boots the game on <paramref name="host"/>; run frames on its engine to play.</summary>
    public static void Boot(EngineHost host) => host.Load(new ContentCatalog().BuildList);

    /// <summary>Boots straight into the fixture scene <paramref name="fixture"/>, without the level loop.</summary>
    /// <exception cref="ArgumentException">No fixture has that name; the message lists the known ones.</exception>
    public static void BootFixture(string fixture, EngineHost host)
    {
        var services = ServiceTemplates.CreateGlobalServices(withLevelLoop: false);
        services.Load();
        host.Load(new SceneBuildList(FixtureCatalog.Create(fixture, services)));
    }
}
