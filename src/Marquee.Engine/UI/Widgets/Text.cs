using Marquee.Engine.Rendering;
using Marquee.Engine.UI.Typesetting;

namespace Marquee.Engine.UI.Widgets;

/// <summary>
/// A label: rich text laid out in the element's rectangle. The text is parsed once per change and laid out again
/// only when the text, its box or its settings change; the renderer draws <see cref="Layout"/>.
/// </summary>
public sealed class Text : Graphic
{
    /// <summary>The text, with rich-text tags when <see cref="richText"/> is on.</summary>
    public string text = string.Empty;

    /// <summary>Font size in canvas units.</summary>
    public float fontSize = DefaultFontSize;

    /// <summary>Where the lines sit in the rectangle.</summary>
    public TextAnchor alignment = TextAnchor.UpperLeft;

    /// <summary>When true, lines wrap at the rectangle's width.</summary>
    public bool wrapping = true;

    /// <summary>When true, tags are read; when false the text is drawn exactly as written.</summary>
    public bool richText = true;

    private const float DefaultFontSize = 24f;

    private readonly List<RichTextRun> _runs = [];
    private readonly TextLayout _measureLayout = new();
    private string? _parsedText;
    private bool _parsedRich;
    private LayoutKey _layoutKey;
    private LayoutKey _measureKey;

    /// <summary>The text as runs, parsed when it last changed.</summary>
    public IReadOnlyList<RichTextRun> Runs
    {
        get
        {
            EnsureParsed();
            return _runs;
        }
    }

    /// <summary>The lines and pieces of the last layout.</summary>
    public TextLayout Layout { get; } = new();

    /// <summary>The colour a piece is drawn in: its colour tag's or the label's, with tint and alpha applied.</summary>
    public Color PieceColor(in TextPiece piece)
    {
        var c = piece.Style.Color is { } tag ? tag with { A = tag.A * color.A } : color;
        c *= RendererColor;
        return c with { A = c.A * InheritedAlpha };
    }

    /// <summary>Width of the widest line when nothing wraps.</summary>
    public float GetPreferredWidth(ITextMeasurer measurer) =>
        TextLayout.MeasureUnwrappedWidth(Runs, SafeFontSize, measurer);

    /// <summary>Height of the text wrapped at <paramref name="width"/>.</summary>
    public float GetPreferredHeight(float width, ITextMeasurer measurer)
    {
        var key = new LayoutKey(Source, new Rect(0, 0, width, 0), SafeFontSize, wrapping, alignment, richText, measurer);
        if (key != _measureKey)
        {
            _measureKey = key;
            _measureLayout.Build(Runs, key.Box, SafeFontSize, wrapping, alignment, measurer);
        }

        return _measureLayout.TotalHeight;
    }

    internal override void OnLayout(ITextMeasurer measurer)
    {
        var key = new LayoutKey(Source, RectTransform.Rect, SafeFontSize, wrapping, alignment, richText, measurer);
        if (key == _layoutKey)
            return;
        _layoutKey = key;
        Layout.Build(Runs, key.Box, SafeFontSize, wrapping, alignment, measurer);
    }

    private string Source => text ?? string.Empty;

    private float SafeFontSize => float.IsFinite(fontSize) && fontSize > 0 ? fontSize : DefaultFontSize;

    private void EnsureParsed()
    {
        var source = Source;
        if (ReferenceEquals(source, _parsedText) && _parsedRich == richText)
            return;
        if (source == _parsedText && _parsedRich == richText)
        {
            _parsedText = source;
            return;
        }

        _parsedText = source;
        _parsedRich = richText;
        _runs.Clear();
        if (richText)
            RichTextParser.Parse(source, _runs);
        else
            PlainRuns(source, _runs);
    }

    private static void PlainRuns(string source, List<RichTextRun> runs)
    {
        var start = 0;
        for (var i = 0; i <= source.Length; i++)
        {
            if (i < source.Length && source[i] != '\n')
                continue;
            if (i > start)
                runs.Add(new RichTextRun(RichTextRunKind.Text, source[start..i].Replace("\r", string.Empty, StringComparison.Ordinal), RichTextStyle.Plain));
            if (i < source.Length)
                runs.Add(new RichTextRun(RichTextRunKind.LineBreak, string.Empty, RichTextStyle.Plain));
            start = i + 1;
        }
    }

    private readonly record struct LayoutKey(string? Text, Rect Box, float Size, bool Wrap, TextAnchor Anchor, bool Rich, ITextMeasurer? Measurer);
}
