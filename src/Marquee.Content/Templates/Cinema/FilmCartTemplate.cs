using System.Numerics;
using Marquee.Commons.Progression.Nodes;
using Marquee.Engine.Objects;
using Marquee.Game.MovieRoom;

namespace Marquee.Content.Templates.Cinema;

/// <summary>A trolley of reels left in a room's loading zone: the room screens them one after another, nobody carrying.</summary>
public static class FilmCartTemplate
{
    /// <summary>Places a cart of <paramref name="count"/> reels of <paramref name="film"/> at <paramref name="at"/>; <paramref name="node"/> is any node at level 1 or more.</summary>
    public static FilmCart Place(ModelMovieFilm film, int count, ProgressionNode node, Vector3 at)
    {
        var cart = new GameObject("Film Cart");
        cart.Transform.Position = at;
        Primitives.Block(cart.Transform, "Trolley", Vector3.Zero, new Vector3(0.8f, 0.5f, 0.6f), CinemaPalette.Steel);
        var stack = CarrierTemplate.Add(cart, new ProgressionChannel<int>(node, [count, count]));
        stack.anchor = Primitives.Point(cart.Transform, "Top", new Vector3(0f, 0.5f, 0f));
        var load = cart.AddComponent<FilmCart>();
        load.film = film;
        load.count = count;
        return load;
    }
}
