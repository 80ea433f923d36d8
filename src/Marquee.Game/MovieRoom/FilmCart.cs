using Marquee.Commons.Stacking.Stacks;
using Marquee.Engine.Objects;

namespace Marquee.Game.MovieRoom;

/// <summary>
/// A trolley of reels left in a room's loading zone, so a fixture screens films with nobody carrying them: on its
/// first frame it loads <see cref="count"/> reels onto its own stack, which the zone then offers to the room.
/// </summary>
public sealed class FilmCart : Behaviour
{
    /// <summary>The reels' kind.</summary>
    public StackableDefinition? film;

    /// <summary>How many reels the cart brings.</summary>
    public int count = 3;

    protected override void Start()
    {
        if (film is null || GetComponent<ModelStack>() is not { } stack)
            return;
        for (var i = 0; i < count; i++)
        {
            var reel = film.Spawn();
            reel.Transform.Position = Transform.Position;
            stack.Append(reel);
        }
    }
}
