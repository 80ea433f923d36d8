/*
 * Turns the state of the pause menu and the console into Raylib draw calls, and remembers where
 * the menu rows landed so the mouse can be matched to them. Each frame the public Draw clears
 * those rows, recomputes the scale, then draws whichever overlay is open. LineAt reads the rows of
 * the last Draw, so hit tests made during input handling refer to the picture already on screen.
 * All text passes through one shared buffer, which holds a single line at a time and must be drawn
 * before the next is written.
 */
using System.Numerics;
using Marquee.Desktop.Overlay;
using Marquee.Desktop.Typography;
using Raylib_cs;

namespace Marquee.Desktop.Window;

/// <summary>
/// Draws the pause menu and the debug console over the game, in the program's own plain style, sized to the window's
/// height as the HUD is. Text goes to Raylib as UTF-8 written into kept buffers, so an open menu allocates nothing a frame.
/// </summary>
internal sealed unsafe class OverlayPainter(PauseMenu pause, ConsolePrompt console, FontSet fonts)
{
    /// <summary>The window height the sizes below are given for.</summary>
    private const float ReferenceHeight = 720f;

    /// <summary>The smallest the overlays get, however low the window.</summary>
    private const float MinScale = 0.5f;

    private const float TitleSize = 40f;
    private const float ItemSize = 28f;
    private const float ItemGap = 14f;
    private const float PanelWidth = 560f;
    private const float ConsoleSize = 20f;
    private const int ConsoleLines = 14;

    private static readonly Raylib_cs.Color Shade = new(20, 12, 24, 170);
    private static readonly Raylib_cs.Color Panel = new(58, 36, 58, 240);
    private static readonly Raylib_cs.Color Highlight = new(242, 182, 50, 255);
    private static readonly Raylib_cs.Color Cream = new(255, 243, 214, 255);
    private static readonly Raylib_cs.Color Muted = new(200, 180, 190, 255);
    private static readonly Raylib_cs.Color Problem = new(255, 130, 110, 255);

    /// <summary>
    /// Row rectangles in window pixels, added in menu order so that a position in this list is also
    /// the menu index.
    /// </summary>
    private readonly List<Rectangle> _lines = [];
    private readonly Utf8Line _text = new();
    /// <summary>
    /// Reused for each label: its characters are copied into the text buffer before the next label
    /// overwrites them.
    /// </summary>
    private readonly char[] _label = new char[PauseMenu.LabelRoom];
    private float _scale = 1f;

    /// <summary>The menu line under a screen point, or -1.</summary>
    public int LineAt(Vector2 point)
    {
        for (var i = 0; i < _lines.Count; i++)
        {
            if (Raylib.CheckCollisionPointRec(point, _lines[i]))
                return i;
        }

        return -1;
    }

    public void Draw(int width, int height)
    {
        // Cleared even when the menu is closed, so LineAt then returns -1 instead of matching old
        // rows.
        _lines.Clear();
        // A height of 1080 gives 1.5; a height of 300 would give about 0.42 and is raised to 0.5.
        _scale = Math.Max(MinScale, height / ReferenceHeight);
        if (pause.IsOpen)
            DrawPause(width, height);
        if (console.IsOpen)
            DrawConsole(width);
    }

    private void DrawPause(int width, int height)
    {
        Raylib.DrawRectangle(0, 0, width, height, Shade);
        // The extra row while confirming is the question above the choices; it gets no rectangle,
        // so it can't be hovered.
        var rows = pause.IsConfirming ? PauseMenu.ConfirmChoices.Length + 1 : PauseMenu.Items.Length;
        // At scale 1 five rows give 40 + 60 + 5 * 42 = 310. The rows start 88 below the panel's
        // top (24 + 64), which leaves 12 under the last step.
        var panelHeight = (TitleSize + 60f + (rows * (ItemSize + ItemGap))) * _scale;
        var panelWidth = PanelWidth * _scale;
        var panel = new Rectangle((width - panelWidth) / 2f, (height - panelHeight) / 2f, panelWidth, panelHeight);
        Raylib.DrawRectangleRounded(panel, 0.08f, 8, Panel);
        var y = panel.Y + (24f * _scale);
        Centered(pause.IsConfirming ? "RESET PROGRESS" : "PAUSED", TitleSize * _scale, y, width, Highlight);
        y += (TitleSize + 24f) * _scale;
        if (pause.IsConfirming)
        {
            Centered(PauseMenu.ConfirmQuestion, ItemSize * 0.75f * _scale, y, width, Cream);
            y += (ItemSize + ItemGap) * _scale;
            for (var i = 0; i < PauseMenu.ConfirmChoices.Length; i++)
                y = Line(PauseMenu.ConfirmChoices[i], i, panel, y, width);
            return;
        }

        for (var i = 0; i < PauseMenu.Items.Length; i++)
            y = Line(_label.AsSpan(0, pause.WriteLabel(PauseMenu.Items[i], _label)), i, panel, y, width);
    }

    private float Line(ReadOnlySpan<char> text, int index, Rectangle panel, float y, int width)
    {
        // The row starts 4 above its text and is 36 tall, while rows step by 42, so a gap of 6 at
        // scale 1 belongs to no row.
        var row = new Rectangle(panel.X + (20f * _scale), y - (4f * _scale), panel.Width - (40f * _scale), (ItemSize + 8f) * _scale);
        _lines.Add(row);
        var selected = pause.Selected == index;
        if (selected)
            Raylib.DrawRectangleRounded(row, 0.3f, 6, new Raylib_cs.Color(255, 255, 255, 28));
        Centered(text, ItemSize * _scale, y, width, selected ? Highlight : Cream);
        return y + ((ItemSize + ItemGap) * _scale);
    }

    private void DrawConsole(int width)
    {
        var size = ConsoleSize * _scale;
        var lineHeight = size + (4f * _scale);
        // One line more than the output holds, for the prompt: at scale 1, 15 * 24 + 16 = 376.
        var boxHeight = ((ConsoleLines + 1) * lineHeight) + 16f;
        Raylib.DrawRectangle(0, 0, width, (int)boxHeight, new Raylib_cs.Color(16, 10, 20, 225));
        var output = console.Output;
        // Only the newest lines show: with 20 in the output, drawing starts at index 6.
        var first = Math.Max(0, output.Count - ConsoleLines);
        var y = 8f;
        for (var i = first; i < output.Count; i++)
        {
            var line = output[i];
            var color = line.StartsWith("! ", StringComparison.Ordinal) ? Problem : line.StartsWith("> ", StringComparison.Ordinal) ? Muted : Cream;
            Draw(_text.Clear().Append(line), new Vector2(12f, y), size, color);
            y += lineHeight;
        }

        _text.Clear().Append("] ");
        foreach (var chunk in console.InputChunks())
            _text.Append(chunk.Span);
        // The cursor alternates every half second.
        _text.Append((int)(Raylib.GetTime() * 2) % 2 == 0 ? "_" : " ");
        Draw(_text, new Vector2(12f, boxHeight - lineHeight - 4f), size, Highlight);
    }

    private void Centered(ReadOnlySpan<char> text, float size, float y, int width, Raylib_cs.Color color)
    {
        _text.Clear().Append(text);
        Vector2 measure;
        // The pointer holds only inside this block, so Draw takes its own. Size and spacing must
        // match those used there, or the text sits off centre.
        fixed (byte* p = _text.Terminated)
            measure = Raylib.MeasureTextEx(fonts.Font, (sbyte*)p, size, 1f);
        Draw(_text, new Vector2((width - measure.X) / 2f, y), size, color);
    }

    private void Draw(Utf8Line text, Vector2 at, float size, Raylib_cs.Color color)
    {
        fixed (byte* p = text.Terminated)
            Raylib.DrawTextEx(fonts.Font, (sbyte*)p, at, size, 1f, color);
    }
}
