/*
 * Turns a marked-up string into a list of runs that point back into it by index, in one pass from
 * left to right. Parse holds the colour and scale in force, with a stack of outer values for each,
 * and closes the pending text before either changes, so a run has a single look. SpriteName,
 * ParseColor and ParseSize return null for a value they cannot use, and Parse then leaves that tag
 * in the text.
 */
using System.Globalization;
using Marquee.Engine.Rendering;

namespace Marquee.Desktop.Typography;

/// <summary>
/// Reads the rich text labels use: "\n" and &lt;br&gt; break lines, &lt;color=#RRGGBB&gt;...&lt;/color&gt;,
/// &lt;size=N&gt; (pixels, or N% of the text's size) ... &lt;/size&gt;, &lt;sprite name=X&gt; (quotes allowed),
/// &lt;b&gt; and &lt;i&gt; (accepted, drawn plain). Anything else in angle brackets is shown as written.
/// </summary>
internal static class TextMarkup
{
    /// <summary>
    /// Pixel sizes are resolved against baseSize here, so a result with such tags fits only that
    /// text size. A colour or size left open lasts to the end of the text.
    /// </summary>
    public static ParsedText Parse(string text, float baseSize)
    {
        var runs = new List<TextRun>();
        var colors = new Stack<Color?>();
        var sizes = new Stack<float>();
        Color? color = null;
        var scale = 1f;
        var start = 0;
        var i = 0;
        // Emits the pending text [start, end) with the current look, so it must run before color
        // or scale changes. Adjacent tags leave nothing pending and add no run. The caller moves
        // start.
        void Flush(int end)
        {
            if (end > start)
                runs.Add(new TextRun(RunKind.Text, start, end - start, color, scale, null));
        }

        while (i < text.Length)
        {
            var c = text[i];
            if (c == '\n')
            {
                Flush(i);
                runs.Add(new TextRun(RunKind.LineBreak, i, 1, color, scale, null));
                start = ++i;
                continue;
            }

            var close = c == '<' ? text.IndexOf('>', i + 1) : -1;
            if (close < 0)
            {
                i++;
                continue;
            }

            var tag = text.AsSpan(i + 1, close - i - 1).Trim();
            var handled = true;
            if (tag.Equals("br", StringComparison.OrdinalIgnoreCase))
            {
                Flush(i);
                runs.Add(new TextRun(RunKind.LineBreak, i, close - i + 1, color, scale, null));
            }
            else if (tag.StartsWith("sprite", StringComparison.OrdinalIgnoreCase) && SpriteName(tag) is { } sprite)
            {
                Flush(i);
                runs.Add(new TextRun(RunKind.Sprite, i, close - i + 1, color, scale, sprite));
            }
            else if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase) && ParseColor(tag[6..]) is { } newColor)
            {
                Flush(i);
                colors.Push(color);
                color = newColor;
            }
            else if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
            {
                Flush(i);
                // A closing tag with nothing open falls back to the text's own colour and is still
                // swallowed.
                color = colors.Count > 0 ? colors.Pop() : null;
            }
            else if (tag.StartsWith("size=", StringComparison.OrdinalIgnoreCase) && ParseSize(tag[5..], baseSize) is { } newScale)
            {
                Flush(i);
                sizes.Push(scale);
                scale = newScale;
            }
            else if (tag.Equals("/size", StringComparison.OrdinalIgnoreCase))
            {
                Flush(i);
                scale = sizes.Count > 0 ? sizes.Pop() : 1f;
            }
            else if (tag is "b" or "/b" or "i" or "/i" or "B" or "/B" or "I" or "/I")
            {
                Flush(i);
            }
            else
            {
                handled = false;
            }

            if (handled)
            {
                i = close + 1;
                start = i;
            }
            else
            {
                // Steps past the '<' alone, because a real tag may end at the same '>': in "<<b>"
                // the first try reads "<b" and fails, the second reads "b".
                i++;
            }
        }

        Flush(text.Length);
        return new ParsedText(text, runs);
    }

    private static string? SpriteName(ReadOnlySpan<char> tag)
    {
        var at = tag.IndexOf("name=", StringComparison.OrdinalIgnoreCase);
        if (at < 0)
            return null;
        var name = tag[(at + 5)..].Trim().Trim('"').Trim('\'');
        var space = name.IndexOf(' ');
        // With name="coin" x=1 the earlier trim removes just the opening quote; the cut at the
        // space leaves coin", hence the second trim.
        if (space >= 0)
            name = name[..space].Trim('"');
        return name.Length == 0 ? null : name.ToString();
    }

    private static Color? ParseColor(ReadOnlySpan<char> value)
    {
        var text = value.Trim().Trim('"').ToString();
        if (Color.TryParseHex(text, out var c) && text.StartsWith('#'))
            return c;
        return text.ToLowerInvariant() switch
        {
            "white" => Color.White,
            "black" => Color.Black,
            "red" => Color.Hex("#E04848"),
            "green" => Color.Hex("#58B85C"),
            "yellow" => Color.Hex("#FFD447"),
            "orange" => Color.Hex("#F5A623"),
            _ => null,
        };
    }

    private static float? ParseSize(ReadOnlySpan<char> value, float baseSize)
    {
        var text = value.Trim().Trim('"');
        var percent = text.EndsWith('%');
        if (percent)
            text = text[..^1];
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var n) || !float.IsFinite(n) || n <= 0)
            return null;
        // Sizes do not multiply when nested: 50% inside 200% gives 0.5. With a base of 20, both 30
        // and 150% give 1.5.
        return percent ? n / 100f : baseSize > 0 ? n / baseSize : 1f;
    }
}
