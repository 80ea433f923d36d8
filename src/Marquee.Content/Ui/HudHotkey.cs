using System.Numerics;
using Marquee.Commons.Input;
using Marquee.Engine.Input;
using Marquee.Engine.UI;

namespace Marquee.Content.Ui;

/// <summary>
/// The keys and pad buttons that press one of the HUD's buttons, and the key cap that shows them on the button's
/// corner: the keyboard's key, or the pad's button while a gamepad is in use.
/// </summary>
public sealed record HudHotkey(string KeyGlyph, string PadGlyph, params Key[] Keys)
{
    /// <summary>Claim a finished task.</summary>
    public static readonly HudHotkey Claim = new("Enter", "A", Key.Enter, Key.Space, Key.GamepadA);

    /// <summary>Show where the current task is.</summary>
    public static readonly HudHotkey Find = new("C", "X", Key.C, Key.GamepadX);

    /// <summary>Open and close the film collection.</summary>
    public static readonly HudHotkey Films = new("F", "Y", Key.F, Key.Tab, Key.GamepadY);

    /// <summary>Close the window in front; the film collection's keys close it too.</summary>
    public static readonly HudHotkey Close = new("Esc", "B", Key.Escape, Key.GamepadB, Key.F, Key.Tab, Key.GamepadY);

    /// <summary>Answer a popup: the claim keys and the back keys alike.</summary>
    public static readonly HudHotkey Dismiss = new("Enter", "A", Key.Enter, Key.Space, Key.GamepadA, Key.Escape, Key.GamepadB);

    /// <summary>Height of the key cap in reference pixels.</summary>
    public const float CapHeight = 26f;

    /// <summary>Width of the key cap per letter of its longer glyph, beside its padding.</summary>
    public const float CapLetterWidth = 11f;

    public const float CapPadding = 14f;

    public const float CapTextSize = 16f;

    /// <summary>Room between a button and a key cap beside it.</summary>
    public const float CapGap = 8f;

    /// <summary>
    /// Lets the keys press <paramref name="button"/> (the element that takes its clicks) and puts the key cap on it,
    /// centred on <paramref name="corner"/> (0 to 1 across and up the button); <paramref name="beside"/> puts it just
    /// outside the button's right edge instead, so it covers no caption.
    /// </summary>
    public ButtonHotkey Attach(RectTransform button, Vector2 corner, bool beside = false)
    {
        ArgumentNullException.ThrowIfNull(button);
        var hotkey = button.GameObject.AddComponent<ButtonHotkey>();
        hotkey.keys = Keys;
        hotkey.keyGlyph = KeyGlyph;
        hotkey.padGlyph = PadGlyph;
        var letters = Math.Max(KeyGlyph.Length, PadGlyph.Length);
        var size = new Vector2(Math.Max(CapHeight, CapPadding + (letters * CapLetterWidth)), CapHeight);
        var offset = beside ? new Vector2((size.X / 2f) + CapGap, 0) : Vector2.Zero;
        var cap = UiBuilder.Element(button, "Key Cap", corner, corner, offset, size);
        Shapes.Rounded(cap, HudStyle.KeyCap, CapHeight / 4);
        var glyph = UiBuilder.Text(UiBuilder.Stretch(cap, "Glyph"), KeyGlyph, CapTextSize, HudStyle.Text);
        glyph.wrapping = false;
        hotkey.glyph = glyph;
        return hotkey;
    }
}
