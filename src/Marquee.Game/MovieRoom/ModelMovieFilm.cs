using Marquee.Commons.Stacking.Stacks;

namespace Marquee.Game.MovieRoom;

/// <summary>A kind of carried item that is a film; while loaded in a room it sets the ticket price of every seat.</summary>
public sealed class ModelMovieFilm : StackableDefinition
{
    /// <summary>Ticket price of every seat while this film is loaded.</summary>
    public int ticketCost;

    /// <summary>The film that <paramref name="kind"/> is, or null when the kind is no film.</summary>
    public static ModelMovieFilm? Of(StackableDefinition kind) => kind as ModelMovieFilm;
}
