using System.Numerics;
using System.Text;
using Marquee.Engine.Rendering;

namespace Marquee.Desktop.Typography;

/// <summary>
/// Lays marked-up text out in lines: greedy wrapping at spaces (a word longer than the width breaks where it
/// must), inline sprites one line-height square, each line aligned across the box. Reuses its buffers.
/// </summary>
internal sealed class TextLayout
{
    /// <summary>Line height as a share of the text size.</summary>
    public const float LineSpacing = 1.15f;

    /// <summary>Gap around an inline sprite, as a share of the text size.</summary>
    private const float SpriteGap = 0.08f;

    private readonly List<Item> _items = [];
    private readonly List<Line> _lines = [];

    /// <summary>Lays the text out into <paramref name="output"/> and returns the block's width and height.</summary>
    /// <param name="wrapWidth">Width to wrap at; 0 or less keeps every line whole.</param>
    /// <param name="boxWidth">Width lines are aligned across; 0 or less uses the widest line.</param>
    public Vector2 Layout(ParsedText text, IFontMetrics font, float size, Color color, float wrapWidth, float boxWidth, TextAlign align, List<PlacedQuad> output)
    {
        output.Clear();
        BuildItems(text, font, size, color);
        BreakLines(wrapWidth);
        var widest = 0f;
        for (var i = 0; i < _lines.Count; i++)
            widest = MathF.Max(widest, _lines[i].Width);
        var box = boxWidth > 0 ? boxWidth : widest;
        var y = 0f;
        for (var l = 0; l < _lines.Count; l++)
        {
            var line = _lines[l];
            var x = align switch
            {
                TextAlign.Center => (box - line.Width) / 2f,
                TextAlign.Right => box - line.Width,
                _ => 0f,
            };
            for (var i = line.Start; i < line.End; i++)
            {
                var item = _items[i];
                var itemSize = size * item.Scale;
                var top = y + ((line.Scale - item.Scale) * size * 0.8f);
                if (item.Sprite is not null)
                {
                    var gap = itemSize * SpriteGap;
                    output.Add(new PlacedQuad(new Vector4(x + gap, top + gap, itemSize, itemSize), default, item.Color, item.Sprite));
                }
                else if (!item.Space)
                {
                    var g = font.Glyph(item.Codepoint);
                    var k = itemSize / font.BaseSize;
                    output.Add(new PlacedQuad(new Vector4(x + (g.Offset.X * k), top + (g.Offset.Y * k), g.Source.Z * k, g.Source.W * k), g.Source, item.Color, null));
                }

                x += item.Advance;
            }

            y += size * line.Scale * LineSpacing;
        }

        return new Vector2(widest, y);
    }

    private void BuildItems(ParsedText text, IFontMetrics font, float size, Color color)
    {
        _items.Clear();
        var source = text.Source;
        for (var r = 0; r < text.Runs.Count; r++)
        {
            var run = text.Runs[r];
            var runColorTinted = run.Color is { } c ? c with { A = c.A * color.A } : color;
            switch (run.Kind)
            {
                case RunKind.LineBreak:
                    _items.Add(new Item(0, 0, run.Scale, runColorTinted, null, false, true));
                    break;
                case RunKind.Sprite:
                    _items.Add(new Item(0, size * run.Scale * (1f + (2 * SpriteGap)), run.Scale, Color.White.WithAlpha(color.A), run.Sprite, false, false));
                    break;
                default:
                    var end = run.Start + run.Length;
                    for (var i = run.Start; i < end; i++)
                    {
                        var codepoint = (int)source[i];
                        if (char.IsHighSurrogate(source[i]) && i + 1 < end && char.IsLowSurrogate(source[i + 1]))
                            codepoint = char.ConvertToUtf32(source[i], source[++i]);
                        var advance = font.Glyph(codepoint).Advance * size * run.Scale / font.BaseSize;
                        _items.Add(new Item(codepoint, advance, run.Scale, runColorTinted, null, Rune.IsWhiteSpace(new Rune(codepoint)), false));
                    }

                    break;
            }
        }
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
        var visibleEnd = end;
        while (visibleEnd > start && _items[visibleEnd - 1].Space)
            visibleEnd--;
        for (var i = start; i < end; i++)
        {
            if (i < visibleEnd)
                width += _items[i].Advance;
            scale = MathF.Max(scale, _items[i].Scale);
        }

        if (end == start && start < _items.Count)
            scale = _items[start].Scale;
        _lines.Add(new Line(start, end, width, scale > 0 ? scale : 1f));
    }

    private readonly record struct Item(int Codepoint, float Advance, float Scale, Color Color, string? Sprite, bool Space, bool Break);

    private readonly record struct Line(int Start, int End, float Width, float Scale);
}
