using System.Numerics;

namespace Marquee.Engine.Input;

/// <summary>
/// What the devices say this frame: named axes, held keys and the pointer. A backend (the window, a test, the
/// autoplayer) writes it during the input phase; "went down this frame" compares with the previous frame.
/// </summary>
public sealed class InputState
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private readonly bool[] _held = new bool[KeyCount];
    private readonly bool[] _wasHeld = new bool[KeyCount];
    private readonly bool[] _pressed = new bool[KeyCount];
    private readonly Dictionary<string, float> _axes = new(StringComparer.Ordinal);
    private bool _pointerWasHeld;

    public bool PointerHeld { get; set; }

    /// <summary>Pointer position in screen pixels, origin at the top left.</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>Wheel movement this frame; positive scrolls up.</summary>
    public float Scroll { get; set; }

    /// <summary>True while the player last used a gamepad rather than the keyboard or mouse, so buttons show its glyphs.</summary>
    public bool UsingGamepad { get; set; }

    public bool PointerDown => PointerHeld && !_pointerWasHeld;

    public bool PointerUp => !PointerHeld && _pointerWasHeld;

    /// <summary>True while any key or button is held or went down this frame (pointer included).</summary>
    public bool AnyKey
    {
        get
        {
            if (PointerHeld)
                return true;
            for (var i = 0; i < _held.Length; i++)
            {
                if (_held[i] || _pressed[i])
                    return true;
            }

            return false;
        }
    }

    public float GetAxis(string name) => _axes.TryGetValue(name, out var value) ? value : 0f;

    /// <summary>Sets a named axis, clamped to [-1, 1].</summary>
    public void SetAxis(string name, float value) => _axes[name] = Math.Clamp(float.IsFinite(value) ? value : 0f, -1f, 1f);

    public bool GetKey(Key key) => _held[(int)key];

    /// <summary>True on the frame the key went down, even when it came up again before the frame was read.</summary>
    public bool GetKeyDown(Key key) => _pressed[(int)key] || (_held[(int)key] && !_wasHeld[(int)key]);

    public bool GetKeyUp(Key key) => !_held[(int)key] && _wasHeld[(int)key];

    public void SetKey(Key key, bool held) => _held[(int)key] = held;

    /// <summary>
    /// The key went down during this frame: a tap shorter than a frame, pressed and released between two reads,
    /// still counts as going down.
    /// </summary>
    public void Press(Key key) => _pressed[(int)key] = true;

    /// <summary>Called by the engine at the start of each frame, before devices are read.</summary>
    internal void NextFrame()
    {
        Array.Copy(_held, _wasHeld, _held.Length);
        Array.Clear(_pressed);
        _pointerWasHeld = PointerHeld;
        Scroll = 0;
    }
}
