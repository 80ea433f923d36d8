using Marquee.Commons.LevelManagement;
using Marquee.Commons.Progression.Cards;
using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.Roulette;
using Marquee.Commons.Stacking.Merger;
using Marquee.Commons.Stacking.Points;
using Marquee.Game.MovieRoom;

namespace Marquee.Content.Levels.Level3;

/// <summary>
/// What a build of level 3 placed besides the player, its bar and its upgrade areas: the buildings its quests point
/// at and tests watch, the plaza's parts and the menus.
/// </summary>
public sealed class Parts : CinemaParts
{
    public required ModelMovieRoom Room1 { get; init; }

    public required ModelMovieRoom Room2 { get; init; }

    public required ModelMovieRoom Hall { get; init; }

    public required ModelStackableSource FilmShelf { get; init; }

    public required ModelStackableSource Vault { get; init; }

    public required ModelStackableMerger SnackTable { get; init; }

    public required ModelStackableSource CandyJar { get; init; }

    public required ProgressionBuilding VipBar { get; init; }

    /// <summary>The VIP bar's buyer, whose coin pile takes what combos bring.</summary>
    public required ModelStackableBuyer VipBuyer { get; init; }

    public required ModelNextLevelBuilding NextCinema { get; init; }

    public required ProgressionUITrigger StaffRoom { get; init; }

    public required ProgressionUITrigger DressingRoom { get; init; }

    public required ModelRoulette Wheel { get; init; }

    /// <summary>The carpet, its ropes, the fans and the rest of the plaza.</summary>
    public required PlazaParts Plaza { get; init; }
}
