/*
 * Turns the --script text into an array of steps and replays it by frame number. Parse cuts the
 * text at semicolons and has TryStep check each piece, so a script exists only when all its steps
 * are valid. Apply then adds the steps due on the given frame to a DeviceFrame and clears nothing
 * there. It keeps no position of its own: a press shows only if Apply is called with exactly that
 * step's frame number.
 */
using System.Globalization;
using Marquee.Engine.Input;
using Marquee.Engine.Logging;

namespace Marquee.Desktop.Input;

/// <summary>
/// A small scripted input sequence (--script), replayed through the same devices frame as the real keys:
/// "60:key=Enter;120:key=F;180:pad=B;200:key=W*90" taps Enter on frame 60, F on 120, the pad's B on 180, and holds W
/// for 90 frames from frame 200.
/// </summary>
internal sealed class InputScript
{
    private static readonly Dictionary<string, Key> KeyNames = new(StringComparer.OrdinalIgnoreCase)
    {
        ["enter"] = Key.Enter,
        ["space"] = Key.Space,
        ["esc"] = Key.Escape,
        ["escape"] = Key.Escape,
        ["tab"] = Key.Tab,
        ["f"] = Key.F,
        ["c"] = Key.C,
        ["w"] = Key.W,
        ["a"] = Key.A,
        ["s"] = Key.S,
        ["d"] = Key.D,
        ["up"] = Key.Up,
        ["down"] = Key.Down,
        ["left"] = Key.Left,
        ["right"] = Key.Right,
        ["backspace"] = Key.Backspace,
        ["f11"] = Key.F11,
        ["f12"] = Key.F12,
    };

    /// <summary>
    /// Shares names such as "a" and "up" with the keyboard table, so the word before '=' decides:
    /// key=a gives Key.A, pad=a gives Key.GamepadA.
    /// </summary>
    private static readonly Dictionary<string, Key> PadNames = new(StringComparer.OrdinalIgnoreCase)
    {
        ["a"] = Key.GamepadA,
        ["b"] = Key.GamepadB,
        ["x"] = Key.GamepadX,
        ["y"] = Key.GamepadY,
        ["start"] = Key.GamepadStart,
        ["up"] = Key.GamepadUp,
        ["down"] = Key.GamepadDown,
        ["left"] = Key.GamepadLeft,
        ["right"] = Key.GamepadRight,
    };

    private readonly ScriptStep[] _steps;

    private InputScript(ScriptStep[] steps) => _steps = steps;

    public IReadOnlyList<ScriptStep> Steps => _steps;

    /// <summary>Reads a script; every mistake is one line naming the step.</summary>
    public static InputScript? Parse(string text, out string? error)
    {
        error = null;
        // Empty pieces are dropped, so a trailing ';' is harmless, and they don't count in the
        // step numbers of error messages.
        var parts = text.Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0)
        {
            error = "--script needs at least one step, like '60:key=Enter'";
            return null;
        }

        var steps = new ScriptStep[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            if (!TryStep(parts[i], out steps[i], out var problem))
            {
                error = $"--script step {i + 1} ('{parts[i]}'): {problem}";
                return null;
            }
        }

        return new InputScript(steps);
    }

    /// <summary>Adds what the script does on frame <paramref name="frame"/> (counted from 1) to the devices' frame.</summary>
    public void Apply(DeviceFrame devices, int frame)
    {
        // Steps need not be sorted by frame, as all are checked each time; those on the same frame
        // are pressed in script order.
        for (var i = 0; i < _steps.Length; i++)
        {
            var step = _steps[i];
            if (frame == step.Frame)
            {
                devices.Press(step.Key);
                // Or-ing keeps a flag that another step or device has already set this frame.
                devices.KeysUsed |= !step.Pad;
                devices.PadUsed |= step.Pad;
                Log.Info($"script: {step.Key} on frame {frame}");
            }

            // The end is exclusive: 200:key=W*90 holds W on frames 200 to 289. A tap has 0 held
            // frames, so it is pressed but never held.
            if (frame >= step.Frame && frame < step.Frame + step.HeldFrames)
                devices.Hold(step.Key);
        }
    }

    /// <summary>
    /// Traced for "200:key=W*90": colon at 3, equals at 7, frame 200, device "key", value "W*90",
    /// which splits at the star into W and 90.
    /// </summary>
    private static bool TryStep(string text, out ScriptStep step, out string? problem)
    {
        step = default;
        problem = null;
        var colon = text.IndexOf(':', StringComparison.Ordinal);
        var equals = text.IndexOf('=', StringComparison.Ordinal);
        // IndexOf gives -1 for a missing sign, so this also catches an absent ':' or '=', and an
        // empty frame number. The slices below rely on that order.
        if (colon <= 0 || equals < colon)
        {
            problem = "write FRAME:key=NAME or FRAME:pad=NAME, with *FRAMES after the name to hold it";
            return false;
        }

        // NumberStyles.None takes digits only: signs and inner spaces, as in "60 :key=F", are
        // refused, as is a number too large for an int.
        if (!int.TryParse(text.AsSpan(0, colon), NumberStyles.None, CultureInfo.InvariantCulture, out var frame) || frame < 1)
        {
            problem = $"the frame must be a whole number of at least 1, not '{text[..colon]}'";
            return false;
        }

        var device = text[(colon + 1)..equals].Trim();
        var names = device.Equals("key", StringComparison.OrdinalIgnoreCase) ? KeyNames : device.Equals("pad", StringComparison.OrdinalIgnoreCase) ? PadNames : null;
        if (names is null)
        {
            problem = $"'{device}' is neither key nor pad";
            return false;
        }

        var value = text[(equals + 1)..].Trim();
        var held = 0;
        var star = value.IndexOf('*', StringComparison.Ordinal);
        if (star >= 0)
        {
            if (!int.TryParse(value.AsSpan(star + 1), NumberStyles.None, CultureInfo.InvariantCulture, out held) || held < 1)
            {
                problem = $"hold a key for a whole number of frames of at least 1, not '{value[(star + 1)..]}'";
                return false;
            }

            value = value[..star].Trim();
        }

        if (!names.TryGetValue(value, out var key))
        {
            problem = $"no {device.ToLowerInvariant()} named '{value}' (known: {string.Join(", ", names.Keys)})";
            return false;
        }

        step = new ScriptStep(frame, key, held, ReferenceEquals(names, PadNames));
        return true;
    }
}
