using Marquee.Commons.Stacking.Stacks;
using Marquee.Engine.Physics;
using Marquee.Game.MovieRoom;

namespace Marquee.Autoplay.Sight;

/// <summary>A screening room's loading zone and the film kinds the room accepts.</summary>
internal readonly record struct RoomDoor(ModelMovieRoom Room, Bounds Zone, StackableDefinition[] Films)
{
    /// <summary>The room would take a film now: clean, not screening, no film waiting.</summary>
    public bool Accepts =>
        !Room.IsDirty.Value && !Room.IsPlaying.Value && !Room.FilmLoaded.Value && Room.batchWait is { } tray && tray.Amount.Value <= 0;
}
