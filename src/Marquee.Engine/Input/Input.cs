using System.Numerics;
using Marquee.Engine.Frames;

namespace Marquee.Engine.Input;

/// <summary>The running engine's input, for game code.</summary>
public static class Input
{
    private static InputState State => EngineRuntime.Require().Input;

    public static float GetAxis(string name) => State.GetAxis(name);

    public static bool GetKey(Key key) => State.GetKey(key);

    public static bool GetKeyDown(Key key) => State.GetKeyDown(key);

    public static bool AnyKey => State.AnyKey;

    /// <summary>True while the player last used a gamepad rather than the keyboard or mouse.</summary>
    public static bool UsingGamepad => State.UsingGamepad;

    public static Vector2 PointerPosition => State.PointerPosition;

    public static bool PointerHeld => State.PointerHeld;

    public static bool PointerDown => State.PointerDown;

    public static bool PointerUp => State.PointerUp;

    public static float Scroll => State.Scroll;
}
