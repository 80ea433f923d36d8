using System.Numerics;
using Marquee.Engine.Input;

namespace Marquee.Autoplay.Screen;

/// <summary>
/// Taps the screen as a finger would: the pointer goes down at a position on one frame and comes up there on the next,
/// which the UI takes for a click; then it rests a few frames before the next tap. Between taps it leaves the pointer
/// to the devices.
/// </summary>
internal sealed class PointerTap
{
    /// <summary>Frames after a tap before the next one, so the UI sees each tap as its own.</summary>
    public const int RestFrames = 20;

    private Vector2 _position;
    private int _phase;
    private int _rest;

    /// <summary>True while a tap is under way or resting.</summary>
    public bool Busy => _phase != 0 || _rest > 0;

    /// <summary>Starts a tap at a screen position (origin top left); ignored while busy.</summary>
    public void Tap(Vector2 position)
    {
        if (Busy)
            return;
        _position = position;
        _phase = 1;
    }

    /// <summary>Writes this frame's part of the tap; called once a frame in the input phase.</summary>
    public void Write(InputState input)
    {
        switch (_phase)
        {
            case 1:
                input.PointerPosition = _position;
                input.PointerHeld = true;
                _phase = 2;
                break;
            case 2:
                input.PointerPosition = _position;
                input.PointerHeld = false;
                _phase = 0;
                _rest = RestFrames;
                break;
            default:
                if (_rest > 0)
                    _rest--;
                break;
        }
    }
}
