using Marquee.Commons.LevelManagement;
using Marquee.Content.Scenes;
using Marquee.Content.Templates;
using Marquee.Engine.Scenes;

namespace Marquee.Content.Catalog;

/// <summary>Every asset and scene of the game, built once per process the way an editor's saved data would be loaded.</summary>
public sealed class ContentCatalog
{
    public ContentCatalog()
    {
        Services = ServiceTemplates.CreateGlobalServices();
        Services.Load();
        BuildList = new SceneBuildList(
            new LoaderScene(Services),
            new EmptyLevelScene("Level 1"));
    }

    /// <summary>The long-lived service templates the loader scene spawns.</summary>
    public GlobalServices Services { get; }

    /// <summary>The loader scene first, then the level scenes in play order.</summary>
    public SceneBuildList BuildList { get; }
}
