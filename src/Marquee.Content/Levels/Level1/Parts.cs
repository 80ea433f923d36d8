using Marquee.Commons.LevelManagement;
using Marquee.Commons.Stacking.Points;
using Marquee.Game.Cleaning;
using Marquee.Game.MovieRoom;

namespace Marquee.Content.Levels.Level1;

/// <summary>
/// What a build of level 1 placed besides the player, its bar and its upgrade areas: the buildings its quests point
/// at and tests watch.
/// </summary>
public sealed class Parts : CinemaParts
{
    public required ModelMovieRoom Room1 { get; init; }

    public required ModelMovieRoom Room2 { get; init; }

    public required ModelStackableSource FilmShelf { get; init; }

    public required SpawnerWorkerCleaning Agency { get; init; }

    public required ModelNextLevelBuilding NextCinema { get; init; }
}
