using System.Text;

namespace Marquee.Engine.UI.Typesetting;

/// <summary>
/// Turns rich text into runs: plain text, line breaks (a new-line or &lt;br&gt;), &lt;color=#RRGGBB[AA]&gt; or a named
/// colour, &lt;size=N&gt; or &lt;size=N%&gt;, &lt;b&gt;, &lt;i&gt;, &lt;align=left|center|right&gt; (each closed by its
/// &lt;/tag&gt;) and inline sprites &lt;sprite name=X&gt;. A tag it does not understand, or a closing tag with
/// nothing open, stays in the text as written: content mistakes show on screen instead of throwing.
/// </summary>
public static class RichTextParser
{
    public static List<RichTextRun> Parse(string? text)
    {
        var runs = new List<RichTextRun>();
        Parse(text, runs);
        return runs;
    }

    /// <summary>Appends the runs of <paramref name="text"/> to <paramref name="runs"/>.</summary>
    public static void Parse(string? text, List<RichTextRun> runs)
    {
        if (string.IsNullOrEmpty(text))
            return;
        var state = new RichTextState(runs);
        var plain = state.Plain;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '\n')
            {
                state.Break();
                continue;
            }

            if (c == '\r')
                continue;
            if (c == '<' && TryTagAt(text, i, state, out var end))
            {
                i = end;
                continue;
            }

            plain.Append(c);
        }

        state.Flush();
    }

    /// <summary>Plain text without its tags, as it would read on screen (sprites and breaks left out).</summary>
    public static string StripTags(string? text)
    {
        var builder = new StringBuilder();
        foreach (var run in Parse(text))
        {
            if (run.Kind == RichTextRunKind.Text)
                builder.Append(run.Text);
            else if (run.Kind == RichTextRunKind.LineBreak)
                builder.Append('\n');
        }

        return builder.ToString();
    }

    private static bool TryTagAt(string text, int open, RichTextState state, out int close)
    {
        close = text.IndexOf('>', open + 1);
        if (close < 0)
            return false;
        var inner = text.AsSpan(open + 1, close - open - 1);
        return !inner.Contains('<') && state.TryTag(inner);
    }
}
