/*
 * Turns a flat list of atoms into lines, writing both results into the lists handed to the
 * constructor, which the caller reads afterwards. Begin must run before PlaceAll, with the same
 * runs the atoms were split from, because each atom refers to its run by index. PlaceAll gathers
 * neighbouring word atoms, decides whether the whole word fits, and sends them through Place or,
 * when wider than a line, PlaceBroken. The pen position and line state build up in fields until
 * EndLine records the line and StartLine resets them.
 */
namespace Marquee.Engine.UI.Typesetting;

/// <summary>Greedy line filling for <see cref="TextLayout"/>: places atoms on lines, wrapping whole words where it can.</summary>
internal sealed class TextLineBuilder(List<TextAtom> placed, List<TextLine> lines)
{
    private IReadOnlyList<RichTextRun> _runs = [];
    private ITextMeasurer _measurer = FixedWidthMeasurer.Default;
    private HorizontalAlignment _defaultAlign;
    private float _fontSize;
    private float _maxWidth;
    private float _x;
    /// <summary>
    /// Pen position after the last letter or sprite; spaces move only _x, so trailing ones stay out
    /// of the line's width.
    /// </summary>
    private float _contentWidth;
    private float _lineHeight;
    private int _lineFirst;
    private HorizontalAlignment? _lineAlign;
    private bool _afterWrap;

    public void Begin(IReadOnlyList<RichTextRun> runs, float fontSize, HorizontalAlignment defaultAlign, ITextMeasurer measurer, float maxWidth)
    {
        _runs = runs;
        _fontSize = fontSize;
        _defaultAlign = defaultAlign;
        _measurer = measurer;
        _maxWidth = maxWidth;
        placed.Clear();
        lines.Clear();
        // Needs the cleared list, since the first line's start index is taken from placed.Count.
        StartLine(false);
    }

    public void PlaceAll(List<TextAtom> atoms)
    {
        var i = 0;
        while (i < atoms.Count)
        {
            var atom = atoms[i];
            if (atom.Kind == RichTextRunKind.LineBreak)
            {
                // Gives an otherwise empty line the height and alignment of the break's own run.
                Touch(atom);
                EndLine(false);
                i++;
                continue;
            }

            if (atom.IsSpace)
            {
                // Spaces that a wrap left at the start of a line would only push it off its alignment.
                if (!(_afterWrap && _x == 0))
                    Place(atom, atom.Width, false);
                i++;
                continue;
            }

            var end = i;
            float width = 0;
            while (end < atoms.Count && atoms[end].IsWordPart)
                width += atoms[end++].Width;
            // A word may span several runs, so its summed width decides. The index stays put on a
            // wrap, and the retry cannot wrap again because _x is then 0.
            if (_x > 0 && _x + width > _maxWidth)
            {
                EndLine(true);
                continue;
            }

            for (var k = i; k < end; k++)
            {
                if (width > _maxWidth)
                    PlaceBroken(atoms[k]);
                else
                    Place(atoms[k], atoms[k].Width, true);
            }

            i = end;
        }

        // Closes the last line; text ending in a break therefore gets an empty line after it, and
        // no atoms give no lines.
        if (atoms.Count > 0)
            EndLine(false);
    }

    /// <summary>A word wider than the whole line: as many characters as fit on each line, at least one.</summary>
    private void PlaceBroken(TextAtom atom)
    {
        if (atom.Kind == RichTextRunKind.Sprite)
        {
            if (_x > 0 && _x + atom.Width > _maxWidth)
                EndLine(true);
            Place(atom, atom.Width, true);
            return;
        }

        var run = _runs[atom.Run];
        var start = atom.Start;
        var end = atom.Start + atom.Length;
        while (start < end)
        {
            var count = 0;
            float width = 0;
            while (start + count < end)
            {
                // Measures the whole stretch again with each added character rather than summing
                // single widths. With 10 units free and characters 4 wide, two fit (8) and the
                // third (12) stops the loop.
                var next = _measurer.MeasureWidth(run.Text.AsSpan(start, count + 1), atom.Size, run.Style.Bold);
                if (_x + next > _maxWidth && (count > 0 || _x > 0))
                    break;
                width = next;
                count++;
            }

            // Only happens behind earlier content; on an empty line one character is always taken,
            // which keeps the loop advancing.
            if (count == 0)
            {
                EndLine(true);
                continue;
            }

            Place(atom with { Start = start, Length = count }, width, true);
            start += count;
            if (start < end)
                EndLine(true);
        }
    }

    private void Place(TextAtom atom, float width, bool content)
    {
        Touch(atom);
        var last = placed.Count - 1;
        // Adjoining stretches of one run on the same line merge into one entry: a word 20 wide at
        // X 0 plus a space of 5 becomes 25 wide.
        if (last >= _lineFirst && atom.Kind == RichTextRunKind.Text && placed[last] is { Kind: RichTextRunKind.Text } previous
            && previous.Run == atom.Run && previous.Start + previous.Length == atom.Start)
        {
            placed[last] = previous with { Length = previous.Length + atom.Length, Width = _x + width - previous.X };
        }
        else
        {
            placed.Add(atom with { X = _x, Width = width });
        }

        _x += width;
        if (content)
            _contentWidth = _x;
    }

    /// <summary>The line takes the tallest size and the first alignment of what lands on it.</summary>
    private void Touch(TextAtom atom)
    {
        _lineHeight = Math.Max(_lineHeight, _measurer.LineHeight(atom.Size));
        _lineAlign ??= _runs[atom.Run].Style.Align;
    }

    private void EndLine(bool wrapped)
    {
        var height = _lineHeight > 0 ? _lineHeight : _measurer.LineHeight(_fontSize);
        lines.Add(new TextLine(_lineFirst, placed.Count - _lineFirst, _contentWidth, height, _lineAlign ?? _defaultAlign));
        StartLine(wrapped);
    }

    private void StartLine(bool afterWrap)
    {
        _lineFirst = placed.Count;
        _x = 0;
        _contentWidth = 0;
        _lineHeight = 0;
        _lineAlign = null;
        _afterWrap = afterWrap;
    }
}
