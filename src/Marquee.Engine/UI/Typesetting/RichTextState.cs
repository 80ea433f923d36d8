/*
 * Collects rich text into runs, each stamped with the style in force when it is emitted. The
 * parser appends characters to Plain, offers each tag to TryTag and calls Flush once at the end,
 * without which the last text would be lost. Each accepted style tag flushes the pending text
 * before it changes the open tags, so that text keeps its old style. A refused tag touches neither
 * the runs nor the open tags, which lets the parser keep it as plain text.
 */
using System.Globalization;
using System.Text;
using Marquee.Engine.Rendering;

namespace Marquee.Engine.UI.Typesetting;

/// <summary>The open tags while rich text is parsed, and the runs made so far.</summary>
internal sealed class RichTextState(List<RichTextRun> runs)
{
    /// <summary>Sizes above this are a typo, not a design: refused so one tag cannot blow a label up.</summary>
    private const float MaxFontSize = 500f;

    /// <summary>The largest relative size, 1000%.</summary>
    private const float MaxSizeScale = 10f;

    /// <summary>
    /// One stack per kind of tag, so closing a colour brings back the one around it, and
    /// overlapping tags of different kinds need not nest.
    /// </summary>
    private readonly List<Color> _colors = [];
    private readonly List<(float? Size, float Scale)> _sizes = [];
    private readonly List<HorizontalAlignment> _aligns = [];
    /// <summary>
    /// A depth, not a flag: after two opening b tags and one closing one, text is still bold.
    /// </summary>
    private int _bold;
    private int _italic;

    public StringBuilder Plain { get; } = new();

    /// <summary>
    /// Only the innermost entry of each stack counts. Sizes do not combine: 50% inside 50% gives a
    /// scale of 0.5, and a percentage inside an absolute size leaves Size null.
    /// </summary>
    private RichTextStyle Style => new(
        _colors.Count > 0 ? _colors[^1] : null,
        _sizes.Count > 0 ? _sizes[^1].Size : null,
        _sizes.Count > 0 ? _sizes[^1].Scale : 1f,
        _bold > 0,
        _italic > 0,
        _aligns.Count > 0 ? _aligns[^1] : null);

    public void Flush()
    {
        // Adjacent tags have no text between them and must not produce empty runs.
        if (Plain.Length == 0)
            return;
        runs.Add(new RichTextRun(RichTextRunKind.Text, Plain.ToString(), Style));
        Plain.Clear();
    }

    public void Break()
    {
        Flush();
        runs.Add(new RichTextRun(RichTextRunKind.LineBreak, string.Empty, Style));
    }

    /// <summary>Applies the tag between '&lt;' and '&gt;'; false (nothing changed) when it is not one we understand.</summary>
    public bool TryTag(ReadOnlySpan<char> tag)
    {
        if (Is(tag, "br") || Is(tag, "br/") || Is(tag, "br /"))
        {
            Break();
            return true;
        }

        if (Is(tag, "b"))
            return Open(ref _bold);
        if (Is(tag, "/b"))
            return Close(ref _bold);
        if (Is(tag, "i"))
            return Open(ref _italic);
        if (Is(tag, "/i"))
            return Close(ref _italic);
        if (Is(tag, "/color"))
            return Pop(_colors);
        if (Is(tag, "/size"))
            return Pop(_sizes);
        if (Is(tag, "/align"))
            return Pop(_aligns);
        // Push comes after a successful parse, so a bad value leaves the stack alone. Once the
        // prefix matches, the answer is final and no later tag form is tried.
        if (TryValue(tag, "color=", out var value))
            return RichTextColors.TryParse(value, out var color) && Push(_colors, color);
        if (TryValue(tag, "size=", out value))
            return TryParseSize(value, out var size) && Push(_sizes, size);
        if (TryValue(tag, "align=", out value))
            return TryParseAlign(value, out var align) && Push(_aligns, align);
        return TrySprite(tag);
    }

    private static bool Is(ReadOnlySpan<char> tag, string name) => tag.Equals(name, StringComparison.OrdinalIgnoreCase);

    /// <summary>The value after "name=", with matching quotes taken off; false when quotes do not match or it is empty.</summary>
    private static bool TryValue(ReadOnlySpan<char> tag, string prefix, out ReadOnlySpan<char> value)
    {
        value = default;
        if (!tag.StartsWith(prefix, StringComparison.OrdinalIgnoreCase))
            return false;
        // The result is true on the prefix alone; a malformed value comes back empty, and each
        // caller then refuses it.
        value = Unquote(tag[prefix.Length..]);
        return true;
    }

    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> value)
    {
        // Needs two characters, so a lone quote is not taken as its own partner. Spaces are
        // allowed inside quotes only.
        if (value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0])
            return value[1..^1];

        // A lone or mismatched quote, or white space in an unquoted value, is malformed: an empty value is refused.
        return value.IndexOfAny('"', '\'') >= 0 || value.ContainsAny(' ', '\t') ? default : value;
    }

    private static bool TryParseSize(ReadOnlySpan<char> value, out (float? Size, float Scale) size)
    {
        size = default;
        var percent = value.EndsWith("%");
        var number = percent ? value[..^1] : value.EndsWith("px", StringComparison.OrdinalIgnoreCase) ? value[..^2] : value;
        // The finite check matters because float parsing accepts NaN and infinity, and NaN would
        // pass the n <= 0 test.
        if (!float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out var n) || !float.IsFinite(n) || n <= 0)
            return false;
        // "150%" becomes (null, 1.5), while "24" and "24px" become (24, 1).
        size = percent ? (null, n / 100f) : (n, 1f);
        // Both limits are inclusive: 500 and 1000% pass. A percentage has no Size, so it counts as
        // 0 in the first test.
        return (size.Size ?? 0) <= MaxFontSize && size.Scale <= MaxSizeScale;
    }

    private static bool TryParseAlign(ReadOnlySpan<char> value, out HorizontalAlignment align)
    {
        // The out value is set before each comparison, so it means something only when the method
        // returns true.
        align = HorizontalAlignment.Left;
        if (value.Equals("left", StringComparison.OrdinalIgnoreCase))
            return true;
        align = HorizontalAlignment.Center;
        if (value.Equals("center", StringComparison.OrdinalIgnoreCase))
            return true;
        align = HorizontalAlignment.Right;
        return value.Equals("right", StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>&lt;sprite name=X&gt; or &lt;sprite name="X"&gt;.</summary>
    private bool TrySprite(ReadOnlySpan<char> tag)
    {
        const string Keyword = "sprite";
        // White space must follow the keyword, so "sprites" is refused; the length is tested first
        // to keep the index in range.
        if (!tag.StartsWith(Keyword, StringComparison.OrdinalIgnoreCase) || tag.Length == Keyword.Length || !char.IsWhiteSpace(tag[Keyword.Length]))
            return false;
        if (!TryValue(tag[Keyword.Length..].Trim(), "name=", out var name) || name.IsEmpty)
            return false;
        // Text before the sprite has to enter the list ahead of it.
        Flush();
        runs.Add(new RichTextRun(RichTextRunKind.Sprite, name.ToString(), Style));
        return true;
    }

    private bool Open(ref int depth)
    {
        Flush();
        depth++;
        return true;
    }

    private bool Close(ref int depth)
    {
        // Tested before the flush, so a stray closing tag does not split the run it stays in.
        if (depth == 0)
            return false;
        Flush();
        depth--;
        return true;
    }

    private bool Push<T>(List<T> stack, T value)
    {
        Flush();
        stack.Add(value);
        return true;
    }

    private bool Pop<T>(List<T> stack)
    {
        if (stack.Count == 0)
            return false;
        Flush();
        stack.RemoveAt(stack.Count - 1);
        return true;
    }
}
