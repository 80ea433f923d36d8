using Marquee.Commons.Stacking.Points;
using Marquee.Commons.Stacking.Stacks;
using Marquee.Game.MovieRoom;
using Marquee.Game.Pavilion;
using Marquee.Game.Player;
using Marquee.Game.WorkerPavilion;

namespace Marquee.Content.Fixtures.Studio;

/// <summary>What a build of the pavilion fixture placed, for tests and the program to reach.</summary>
public sealed class PavilionFixtureParts
{
    public required ModelPavilion Pavilion { get; init; }

    /// <summary>The suppliers of film stock, costumes and scenery, in that order.</summary>
    public required ModelStackableSource[] Supplies { get; init; }

    public required ModelMovieRoom Room { get; init; }

    public required SpawnerWorkerPavilion Trailer { get; init; }

    /// <summary>The player; none in the shoot fixture.</summary>
    public ModelPlayer? Player { get; init; }

    /// <summary>The cart that takes the films away in the shoot fixture; none otherwise.</summary>
    public ModelStack? FilmCart { get; init; }
}
