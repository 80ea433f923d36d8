using System.Numerics;
using System.Text;
using Marquee.Engine.Rendering;
using Marquee.Engine.UI.Typesetting;

namespace Marquee.Desktop.Typography;

/// <summary>
/// Lays parsed rich text out in lines of glyph quads: greedy wrapping at spaces (a word longer than the width
/// breaks where it must), inline sprites one line-height square, bold drawn twice a little apart as the UI draws
/// it, each line aligned across the box by its first align tag or the default. Reuses its buffers.
/// </summary>
internal sealed class TextLayout
{
    /// <summary>Line height as a share of the text size.</summary>
    public const float LineSpacing = 1.15f;

    /// <summary>Gap around an inline sprite, as a share of the text size.</summary>
    private const float SpriteGap = 0.08f;

    /// <summary>How far down its line a text's baseline sits, as a share of the size: smaller text in a line sits on it.</summary>
    private const float BaselineShare = 0.8f;

    private readonly List<Item> _items = [];
    private readonly List<Line> _lines = [];

    /// <summary>Lays the text out into <paramref name="output"/> and returns the block's width and height.</summary>
    /// <param name="wrapWidth">Width to wrap at; 0 or less keeps every line whole.</param>
    /// <param name="boxWidth">Width lines are aligned across; 0 or less uses the widest line.</param>
    public Vector2 Layout(IReadOnlyList<RichTextRun> runs, IFontMetrics font, float size, Color color, float wrapWidth, float boxWidth, HorizontalAlignment align, List<PlacedQuad> output)
    {
        output.Clear();
        BuildItems(runs, font, size, color);
        BreakLines(wrapWidth);
        var widest = 0f;
        for (var i = 0; i < _lines.Count; i++)
            widest = MathF.Max(widest, _lines[i].Width);
        var box = boxWidth > 0 ? boxWidth : widest;
        var y = 0f;
        for (var l = 0; l < _lines.Count; l++)
        {
            var line = _lines[l];
            var x = (line.Align ?? align) switch
            {
                HorizontalAlignment.Center => (box - line.Width) / 2f,
                HorizontalAlignment.Right => box - line.Width,
                _ => 0f,
            };
            for (var i = line.Start; i < line.End; i++)
            {
                var item = _items[i];
                var itemSize = size * item.Scale;
                var top = y + ((line.Scale - item.Scale) * size * BaselineShare);
                if (item.Sprite is not null)
                {
                    var gap = itemSize * SpriteGap;
                    output.Add(new PlacedQuad(new Vector4(x + gap, top + gap, itemSize, itemSize), default, item.Color, item.Sprite));
                }
                else if (!item.Space)
                {
                    var g = font.Glyph(item.Codepoint);
                    var k = itemSize / font.BaseSize;
                    var dest = new Vector4(x + (g.Offset.X * k), top + (g.Offset.Y * k), g.Source.Z * k, g.Source.W * k);
                    output.Add(new PlacedQuad(dest, g.Source, item.Color, null));
                    if (item.Bold)
                        output.Add(new PlacedQuad(dest with { X = dest.X + (itemSize * FontMeasurer.BoldShift) }, g.Source, item.Color, null));
                }

                x += item.Advance;
            }

            y += size * line.Scale * LineSpacing;
        }

        return new Vector2(widest, y);
    }

    private void BuildItems(IReadOnlyList<RichTextRun> runs, IFontMetrics font, float size, Color color)
    {
        _items.Clear();
        for (var r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            var style = run.Style;
            var scale = style.ResolveSize(size) / size;
            var tinted = style.Color is { } c ? c with { A = c.A * color.A } : color;
            switch (run.Kind)
            {
                case RichTextRunKind.LineBreak:
                    _items.Add(new Item(0, 0, scale, tinted, null, false, true, false, style.Align));
                    break;
                case RichTextRunKind.Sprite:
                    _items.Add(new Item(0, size * scale * (1f + (2 * SpriteGap)), scale, Color.White.WithAlpha(color.A), run.Text, false, false, false, style.Align));
                    break;
                default:
                    AddGlyphs(run.Text, font, size * scale, scale, tinted, style);
                    break;
            }
        }
    }

    private void AddGlyphs(string text, IFontMetrics font, float itemSize, float scale, Color color, RichTextStyle style)
    {
        // Invalid surrogates come out as the replacement character, so no text can break the layout.
        foreach (var rune in text.EnumerateRunes())
        {
            var advance = font.Glyph(rune.Value).Advance * itemSize / font.BaseSize;
            _items.Add(new Item(rune.Value, advance, scale, color, null, Rune.IsWhiteSpace(rune), false, style.Bold, style.Align));
        }

        // The second, shifted copy of bold letters sticks out past the run's last advance.
        if (style.Bold && text.Length > 0)
            _items[^1] = _items[^1] with { Advance = _items[^1].Advance + (itemSize * FontMeasurer.BoldShift) };
    }

    private void BreakLines(float wrapWidth)
    {
        _lines.Clear();
        var start = 0;
        var x = 0f;
        var lastSpace = -1;
        for (var i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            if (item.Break)
            {
                AddLine(start, i);
                start = i + 1;
                x = 0;
                lastSpace = -1;
                continue;
            }

            if (wrapWidth > 0 && !item.Space && i > start && x + item.Advance > wrapWidth)
            {
                var cut = lastSpace > start ? lastSpace : i;
                AddLine(start, cut);
                start = lastSpace > start ? cut + 1 : cut;
                lastSpace = -1;
                x = 0;
                for (var j = start; j < i; j++)
                    x += _items[j].Advance;
            }

            if (item.Space)
                lastSpace = i;
            x += item.Advance;
        }

        AddLine(start, _items.Count);
    }

    /// <summary>Adds the line of items [start, end), trailing spaces not counted in its width.</summary>
    private void AddLine(int start, int end)
    {
        var width = 0f;
        var scale = 0f;
        HorizontalAlignment? align = null;
        var visibleEnd = end;
        while (visibleEnd > start && _items[visibleEnd - 1].Space)
            visibleEnd--;
        for (var i = start; i < end; i++)
        {
            if (i < visibleEnd)
                width += _items[i].Advance;
            scale = MathF.Max(scale, _items[i].Scale);
            align ??= _items[i].Align;
        }

        if (end == start && start < _items.Count)
            scale = _items[start].Scale;
        _lines.Add(new Line(start, end, width, scale > 0 ? scale : 1f, align));
    }

    private readonly record struct Item(int Codepoint, float Advance, float Scale, Color Color, string? Sprite, bool Space, bool Break, bool Bold, HorizontalAlignment? Align);

    /// <param name="Align">The line's own alignment from an align tag; null for the caller's.</param>
    private readonly record struct Line(int Start, int End, float Width, float Scale, HorizontalAlignment? Align);
}
