using System.Numerics;
using Marquee.Engine.Input;

namespace Marquee.Engine.UI.Events;

/// <summary>
/// The pointer as the event system sees it in one frame: position in screen pixels with the origin at the lower
/// left and y up (as the canvases measure), the button's state and the wheel's movement.
/// </summary>
public readonly record struct PointerFrame(Vector2 Position, bool Down, bool Held, bool Up, Vector2 Scroll = default, int Display = 0)
{
    /// <summary>This frame's pointer from the engine's input, whose positions start at the top left.</summary>
    public static PointerFrame FromInput(InputState input, float screenHeight)
    {
        var p = input.PointerPosition;
        return new PointerFrame(new Vector2(p.X, screenHeight - p.Y), input.PointerDown, input.PointerHeld, input.PointerUp, new Vector2(0, input.Scroll));
    }

    /// <summary>The pointer hovering at a position, no button.</summary>
    public static PointerFrame Hover(Vector2 position) => new(position, false, false, false);

    /// <summary>The button going down at a position.</summary>
    public static PointerFrame Press(Vector2 position) => new(position, true, true, false);

    /// <summary>The button held while the pointer is at a position.</summary>
    public static PointerFrame Hold(Vector2 position) => new(position, false, true, false);

    /// <summary>The button coming up at a position.</summary>
    public static PointerFrame Release(Vector2 position) => new(position, false, false, true);

    /// <summary>The wheel turning at a position; positive scrolls up.</summary>
    public static PointerFrame Wheel(Vector2 position, float amount) => new(position, false, false, false, new Vector2(0, amount));
}
