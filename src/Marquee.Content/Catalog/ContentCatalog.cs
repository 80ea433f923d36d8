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
        Levels = [.. LevelOrder.Levels.Select(level => level.Create(Kinds))];
        BuildList = new SceneBuildList([new LoaderScene(Services), .. Levels]);
    }

    /// <summary>The long-lived service templates the loader scene spawns.</summary>
    public GlobalServices Services { get; }

    /// <summary>The money, snack and film kinds every level shares.</summary>
    public CinemaKinds Kinds { get; }

    /// <summary>The levels in play order.</summary>
    public IReadOnlyList<LevelDefinition> Levels { get; }

    /// <summary>The level of type <typeparamref name="T"/>, with its assets and templates.</summary>
    /// <exception cref="InvalidOperationException">The play order has no such level.</exception>
    public T Level<T>() where T : LevelDefinition =>
        Levels.OfType<T>().FirstOrDefault() ?? throw new InvalidOperationException($"the play order has no {typeof(T).FullName}");

    /// <summary>The loader scene first, then the level scenes in play order.</summary>
    public SceneBuildList BuildList { get; }
}
