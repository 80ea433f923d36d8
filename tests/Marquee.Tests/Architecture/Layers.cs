using Marquee.Autoplay.Playing;
using Marquee.Commons.LevelManagement;
using Marquee.Content.Catalog;
using Marquee.Core.DependencyManagement;
using Marquee.Engine.Objects;
using Marquee.Game.MovieRoom;

namespace Marquee.Tests.Architecture;

/// <summary>The layers from the bottom up: each may use the ones below it and none above.</summary>
internal static class Layers
{
    public static readonly Layer[] BottomUp =
    [
        new("Engine", typeof(GameObject).Assembly, []),
        new("Core", typeof(Locator).Assembly, ["ViewModel", "Observable"]),
        new("Commons", typeof(ServiceLevelManager).Assembly, ["Quest", "Loot", "Stackable", "Progression", "Cheat"]),
        new("Game", typeof(ModelMovieRoom).Assembly, ["Cinema", "Film", "Movie", "Visitor", "Ticket", "Popcorn", "Snack", "Seat", "Projector", "Screening", "Glossary", "Pavilion"]),
        new("Content", typeof(ContentCatalog).Assembly, ["Level1", "Fixture", "Hud"]),
        new("Autoplay", typeof(Autoplayer).Assembly, ["Autoplay", "Autoplayer", "Chore"]),
    ];

    /// <summary>
    /// Names a lower layer keeps although they carry a higher layer's word, each for its reason. Keep this short:
    /// a new entry needs a reason as good as these.
    /// </summary>
    public static readonly Dictionary<string, string> KeptNames = new(StringComparer.Ordinal)
    {
        // The task's editor field: whoever walks into the zone, a player as much as anybody; the name is the data's.
        ["Marquee.Commons.QuestQueue.Conditions.QuestTriggerVisit.visitor"] = "the visit task's editor field",
    };
}
