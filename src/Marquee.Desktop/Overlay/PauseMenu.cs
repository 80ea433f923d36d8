using System.Globalization;
using Marquee.Desktop.Settings;

namespace Marquee.Desktop.Overlay;

/// <summary>
/// The Esc menu, as a model the window drives with keys, a pad or clicks: resume, the music and effects volumes,
/// vibration, fullscreen, vertical sync, reset progress (only after a second, explicit yes) and quit.
/// </summary>
internal sealed class PauseMenu(ProgramSettings settings)
{
    public static readonly PauseItem[] Items = Enum.GetValues<PauseItem>();

    /// <summary>The answers of the reset question; "keep" is first so a stray Enter never wipes progress.</summary>
    public static readonly string[] ConfirmChoices = ["No, keep my progress", "Yes, reset everything"];

    public const string ConfirmQuestion = "Reset all progress? This cannot be undone.";

    /// <summary>Characters any item's line fits in.</summary>
    public const int LabelRoom = 64;

    public bool IsOpen { get; private set; }

    /// <summary>True while the reset question is asked.</summary>
    public bool IsConfirming { get; private set; }

    /// <summary>The highlighted line: an item, or a choice while confirming.</summary>
    public int Selected { get; private set; }

    public void Show()
    {
        IsOpen = true;
        IsConfirming = false;
        Selected = 0;
    }

    public void Hide()
    {
        IsOpen = false;
        IsConfirming = false;
    }

    public void Move(int delta)
    {
        var count = IsConfirming ? ConfirmChoices.Length : Items.Length;
        Selected = ((Selected + delta) % count + count) % count;
    }

    /// <summary>Points at a line directly (the mouse is over it).</summary>
    public void Select(int index)
    {
        var count = IsConfirming ? ConfirmChoices.Length : Items.Length;
        if (index >= 0 && index < count)
            Selected = index;
    }

    /// <summary>Left or right on the highlighted line: changes a volume or flips a switch.</summary>
    public void Adjust(int direction)
    {
        if (IsConfirming)
            return;
        switch (Items[Selected])
        {
            case PauseItem.Music:
                settings.Music.Value += direction * VolumeSetting.Step;
                break;
            case PauseItem.Effects:
                settings.Effects.Value += direction * VolumeSetting.Step;
                break;
            case PauseItem.Vibration or PauseItem.Fullscreen or PauseItem.Vsync:
                Flip(Items[Selected]);
                break;
        }
    }

    /// <summary>Enter or a click on the highlighted line.</summary>
    public PauseAction Activate()
    {
        if (IsConfirming)
        {
            var reset = Selected == 1;
            IsConfirming = false;
            Selected = Array.IndexOf(Items, PauseItem.ResetProgress);
            if (!reset)
                return PauseAction.None;
            Hide();
            return PauseAction.ResetProgress;
        }

        switch (Items[Selected])
        {
            case PauseItem.Resume:
                Hide();
                return PauseAction.Resume;
            case PauseItem.Music:
                settings.Music.Cycle();
                return PauseAction.None;
            case PauseItem.Effects:
                settings.Effects.Cycle();
                return PauseAction.None;
            case PauseItem.Vibration or PauseItem.Fullscreen or PauseItem.Vsync:
                Flip(Items[Selected]);
                return PauseAction.None;
            case PauseItem.ResetProgress:
                IsConfirming = true;
                Selected = 0;
                return PauseAction.None;
            default:
                return PauseAction.Quit;
        }
    }

    /// <summary>Esc: leaves the question, or closes the menu.</summary>
    public PauseAction Back()
    {
        if (IsConfirming)
        {
            IsConfirming = false;
            Selected = Array.IndexOf(Items, PauseItem.ResetProgress);
            return PauseAction.None;
        }

        Hide();
        return PauseAction.Resume;
    }

    public string Label(PauseItem item)
    {
        Span<char> line = stackalloc char[LabelRoom];
        return new string(line[..WriteLabel(item, line)]);
    }

    /// <summary>
    /// Writes the line of <paramref name="item"/> into <paramref name="into"/> (at least <see cref="LabelRoom"/> long)
    /// and gives its length: the menu is drawn every frame while it is open, and this allocates nothing.
    /// </summary>
    public int WriteLabel(PauseItem item, Span<char> into)
    {
        var culture = CultureInfo.InvariantCulture;
        int written;
        var fits = item switch
        {
            PauseItem.Resume => into.TryWrite(culture, $"Resume", out written),
            PauseItem.Music => into.TryWrite(culture, $"Music volume   < {settings.Music.Value * 100f:0}% >", out written),
            PauseItem.Effects => into.TryWrite(culture, $"Effects volume   < {settings.Effects.Value * 100f:0}% >", out written),
            PauseItem.Vibration => into.TryWrite(culture, $"Vibration   < {OnOff(settings.Vibration.Enabled)} >", out written),
            PauseItem.Fullscreen => into.TryWrite(culture, $"Fullscreen   < {OnOff(settings.Fullscreen.Value)} >", out written),
            PauseItem.Vsync => into.TryWrite(culture, $"Vertical sync   < {OnOff(settings.Vsync.Value)} >", out written),
            PauseItem.ResetProgress => into.TryWrite(culture, $"Reset progress", out written),
            _ => into.TryWrite(culture, $"Quit", out written),
        };
        return fits ? written : throw new ArgumentException($"a menu line needs room for {LabelRoom} characters", nameof(into));
    }

    private static string OnOff(bool on) => on ? "On" : "Off";

    private void Flip(PauseItem item)
    {
        if (item == PauseItem.Vibration)
            settings.Vibration.Enabled = !settings.Vibration.Enabled;
        else if (item == PauseItem.Fullscreen)
            settings.Fullscreen.Value = !settings.Fullscreen.Value;
        else
            settings.Vsync.Value = !settings.Vsync.Value;
    }
}
