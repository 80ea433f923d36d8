using Marquee.Commons.Stacking.Stacks;
using Marquee.Content.Templates.Cinema;
using Marquee.Engine.Rendering;
using Marquee.Game.MovieRoom;

namespace Marquee.Content.Templates.Studio;

/// <summary>
/// The designer data of the studio lot: the film stock and the two props a shoot takes, the studio's films, one per
/// pavilion level, and the features of a second stage, each a new entry of the film collection. One set per process;
/// unlocks are saved by guid.
/// </summary>
public sealed class StudioKinds
{
    /// <summary>Ticket prices of the studio's films, by pavilion level.</summary>
    public static readonly int[] FilmPrices = [8, 10, 12];

    /// <summary>Ticket prices of the features a second stage makes, by its level.</summary>
    public static readonly int[] FeaturePrices = [11, 14];

    public StudioKinds()
    {
        FilmStock = Kind("Film Stock", "film_stock", StudioItems.FilmStock("Film Stock"), "film_can");
        Costumes = Kind("Costumes", "costumes", StudioItems.Costumes("Costumes"), "star");
        Scenery = Kind("Scenery", "scenery", StudioItems.Scenery("Scenery"), "plus");
        Films =
        [
            CinemaKinds.Film("Studio Debut", "film_studio_debut", FilmPrices[0], Color.Hex("#5FB3E8")),
            CinemaKinds.Film("Silver Screen", "film_silver_screen", FilmPrices[1], Color.Hex("#C9CED6")),
            CinemaKinds.Film("Box Office Hit", "film_box_office_hit", FilmPrices[2], Color.Hex("#E8566A")),
        ];
        Features =
        [
            CinemaKinds.Film("Midnight Monster", "film_midnight_monster", FeaturePrices[0], Color.Hex("#7A5CC2")),
            CinemaKinds.Film("Space Serial", "film_space_serial", FeaturePrices[1], Color.Hex("#3FBF9F")),
        ];
    }

    /// <summary>What the film batch of a pavilion takes.</summary>
    public StackableDefinition FilmStock { get; }

    /// <summary>The first props kind.</summary>
    public StackableDefinition Costumes { get; }

    /// <summary>The second props kind.</summary>
    public StackableDefinition Scenery { get; }

    /// <summary>The studio's films, in the order of the pavilion levels that make them.</summary>
    public ModelMovieFilm[] Films { get; }

    /// <summary>The features of a second stage, in the order of its levels; new entries of the collection too.</summary>
    public ModelMovieFilm[] Features { get; }

    /// <summary>The props a pavilion takes, one batch each, in order.</summary>
    public StackableDefinition[] Props => [Costumes, Scenery];

    private static StackableDefinition Kind(string name, string guid, ModelStackable prefab, string icon)
    {
        var kind = new StackableDefinition { name = name, guid = guid, prefab = prefab, icon = icon };
        kind.Load();
        return kind;
    }
}
