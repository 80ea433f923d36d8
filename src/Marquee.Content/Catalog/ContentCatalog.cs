using Marquee.Commons.LevelManagement;
using Marquee.Content.Levels;
using Marquee.Content.Scenes;
using Marquee.Content.Templates;
using Marquee.Content.Templates.Cinema;
using Marquee.Engine.Scenes;

namespace Marquee.Content.Catalog;

/// <summary>Every asset and scene of the game, built once per process the way an editor's saved data would be loaded.</summary>
public sealed class ContentCatalog
{
    public ContentCatalog()
    {
        Kinds = new CinemaKinds();
        Services = ServiceTemplates.CreateGlobalServices(money: Kinds.Money);
        Services.Load();
        Level1 = PlayableLevel1.Create(new Level1Assets(Kinds, new Level1Tuning()));
        BuildList = new SceneBuildList(
            new LoaderScene(Services),
            Level1);
    }

    /// <summary>The long-lived service templates the loader scene spawns.</summary>
    public GlobalServices Services { get; }

    /// <summary>The money, snack and film kinds every level shares.</summary>
    public CinemaKinds Kinds { get; }

    /// <summary>The first level, its assets and templates.</summary>
    public Level1Scene Level1 { get; }

    /// <summary>The loader scene first, then the level scenes in play order.</summary>
    public SceneBuildList BuildList { get; }
}
