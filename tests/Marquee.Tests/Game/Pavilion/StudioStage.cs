using Marquee.Commons.Looting;
using Marquee.Commons.Progression.Nodes;
using Marquee.Content.Templates.Cinema;
using Marquee.Content.Templates.Studio;

namespace Marquee.Tests.Game.Pavilion;

/// <summary>A pavilion's settings for tests that place one on its own, from the same template the fixture and levels use.</summary>
internal static class StudioStage
{
    /// <summary>A built stage with three levels of films, a cameraman to hire and the studio's stock, props and casts.</summary>
    public static (PavilionSettings Settings, ProgressionNode Levels, ProgressionNode Cameraman) Settings(string title, StudioKinds studio)
    {
        var money = new CinemaKinds().Money;
        var prefix = title.Replace(' ', '_').ToLowerInvariant() + "_";
        ProgressionNode Node(string name, int initial, int upgrades)
        {
            var node = new ProgressionNode { name = name, guid = prefix + name, initialLevel = initial };
            for (var i = 0; i < upgrades; i++)
                node.upgrades.Add(new NodeLevelInfo(new LootEntry(money, 10)));
            node.Load();
            return node;
        }

        var levels = Node("levels", 0, 2);
        var cameraman = Node("cameraman", 0, 1);
        var settings = new PavilionSettings
        {
            title = title,
            building = Node("stage", 1, 1),
            levels = PavilionSettings.Films(levels, studio.Films),
            cameraman = PavilionSettings.Hiring(cameraman),
            filmStock = studio.FilmStock,
            props = studio.Props,
        };
        return (settings, levels, cameraman);
    }
}
