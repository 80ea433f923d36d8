using System.Numerics;
using Marquee.Engine.Input;

namespace Marquee.Desktop.Input;

/// <summary>
/// What the devices did during one frame: the keys and pad buttons that went down, in order and taps included, the
/// ones held, the stick, and the mouse. The window's devices and a scripted run fill it the same way.
/// </summary>
internal sealed class DeviceFrame
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private readonly bool[] _held = new bool[KeyCount];
    private readonly List<Key> _pressed = new(KeyCount);

    /// <summary>The gamepad's stick, x right and y up, after its dead zone.</summary>
    public Vector2 Stick { get; set; }

    /// <summary>False where no mouse is read (headless): the pointer is then left to whoever else writes it.</summary>
    public bool HasPointer { get; set; }

    public bool PointerHeld { get; set; }

    /// <summary>Screen pixels from the top left.</summary>
    public Vector2 PointerPosition { get; set; }

    public float Scroll { get; set; }

    /// <summary>The gamepad was used this frame (a button or the stick).</summary>
    public bool PadUsed { get; set; }

    /// <summary>The keyboard or the mouse was used this frame.</summary>
    public bool KeysUsed { get; set; }

    /// <summary>The keys that went down this frame, first first.</summary>
    public IReadOnlyList<Key> Pressed => _pressed;

    public void Clear()
    {
        Array.Clear(_held);
        _pressed.Clear();
        Stick = Vector2.Zero;
        HasPointer = false;
        PointerHeld = false;
        Scroll = 0;
        PadUsed = false;
        KeysUsed = false;
    }

    public void Hold(Key key) => _held[(int)key] = true;

    /// <summary>The key went down this frame; once a frame, however often the devices say so.</summary>
    public void Press(Key key)
    {
        if (!_pressed.Contains(key))
            _pressed.Add(key);
    }

    /// <summary>True when any of the keys went down this frame.</summary>
    public bool WasPressed(params ReadOnlySpan<Key> keys)
    {
        foreach (var key in keys)
        {
            if (_pressed.Contains(key))
                return true;
        }

        return false;
    }

    /// <summary>True while any of the keys is held.</summary>
    public bool IsHeld(params ReadOnlySpan<Key> keys)
    {
        foreach (var key in keys)
        {
            if (_held[(int)key])
                return true;
        }

        return false;
    }
}
