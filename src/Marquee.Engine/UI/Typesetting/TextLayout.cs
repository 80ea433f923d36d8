namespace Marquee.Engine.UI.Typesetting;

/// <summary>
/// Lays parsed rich text out in a box: words wrap at spaces (a word wider than the box breaks between
/// characters), forced breaks start new lines, and lines are aligned across and down the box. The lists are
/// kept and refilled, so laying out again allocates only the pieces' strings.
/// </summary>
public sealed class TextLayout
{
    /// <summary>Tolerance so a word that exactly fills the line is not pushed to the next by rounding.</summary>
    private const float FitEpsilon = 0.001f;

    private readonly List<TextAtom> _atoms = [];
    private readonly List<TextAtom> _placed = [];
    private readonly List<TextLine> _lines = [];
    private readonly List<TextPiece> _pieces = [];
    private readonly TextLineBuilder _builder;

    public TextLayout() => _builder = new TextLineBuilder(_placed, _lines);

    public IReadOnlyList<TextLine> Lines => _lines;

    public IReadOnlyList<TextPiece> Pieces => _pieces;

    public int LineCount => _lines.Count;

    public int PieceCount => _pieces.Count;

    /// <summary>Height of all lines together.</summary>
    public float TotalHeight { get; private set; }

    /// <summary>Width of the widest line, trailing spaces left out.</summary>
    public float MaxLineWidth { get; private set; }

    public TextLine GetLine(int index) => _lines[index];

    public TextPiece GetPiece(int index) => _pieces[index];

    /// <summary>The widest line when nothing wraps: a text's preferred width.</summary>
    public static float MeasureUnwrappedWidth(IReadOnlyList<RichTextRun> runs, float fontSize, ITextMeasurer measurer)
    {
        float widest = 0, x = 0;
        for (var i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            var size = run.Style.ResolveSize(fontSize);
            switch (run.Kind)
            {
                case RichTextRunKind.LineBreak:
                    widest = Math.Max(widest, x);
                    x = 0;
                    break;
                case RichTextRunKind.Sprite:
                    x += measurer.SpriteWidth(run.Text, size);
                    break;
                default:
                    x += measurer.MeasureWidth(run.Text.AsSpan().TrimEnd(' '), size, run.Style.Bold);
                    break;
            }
        }

        return Math.Max(widest, x);
    }

    /// <summary>Lays the runs out in <paramref name="box"/> (the element's own space).</summary>
    public void Build(IReadOnlyList<RichTextRun> runs, Rect box, float fontSize, bool wrap, TextAnchor anchor, ITextMeasurer measurer)
    {
        TextAtom.Split(runs, fontSize, measurer, _atoms);
        _builder.Begin(runs, fontSize, anchor.Horizontal(), measurer, wrap ? Math.Max(0, box.Width) + FitEpsilon : float.PositiveInfinity);
        _builder.PlaceAll(_atoms);
        Position(runs, box, anchor, measurer);
    }

    private void Position(IReadOnlyList<RichTextRun> runs, Rect box, TextAnchor anchor, ITextMeasurer measurer)
    {
        _pieces.Clear();
        float total = 0, widest = 0;
        for (var i = 0; i < _lines.Count; i++)
        {
            total += _lines[i].Height;
            widest = Math.Max(widest, _lines[i].Width);
        }

        TotalHeight = total;
        MaxLineWidth = widest;
        var top = box.YMax - ((box.Height - total) * anchor.VerticalFractionFromTop());
        for (var l = 0; l < _lines.Count; l++)
        {
            var line = _lines[l];
            var bottom = top - line.Height;
            var left = box.X + ((box.Width - line.Width) * ((int)line.Alignment * 0.5f));
            for (var p = line.FirstPiece; p < line.FirstPiece + line.PieceCount; p++)
            {
                var placed = _placed[p];
                var run = runs[placed.Run];
                var height = placed.Kind == RichTextRunKind.Sprite ? placed.Size : measurer.LineHeight(placed.Size);
                var y = placed.Kind == RichTextRunKind.Sprite ? bottom + ((measurer.LineHeight(placed.Size) - placed.Size) * 0.5f) : bottom;
                var text = placed.Kind == RichTextRunKind.Sprite ? run.Text : run.Text.Substring(placed.Start, placed.Length);
                _pieces.Add(new TextPiece(placed.Kind, text, new Rect(left + placed.X, y, placed.Width, height), placed.Size, run.Style, l));
            }

            top = bottom;
        }
    }
}
