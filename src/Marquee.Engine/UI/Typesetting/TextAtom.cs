namespace Marquee.Engine.UI.Typesetting;

/// <summary>The smallest unit of line breaking: a stretch of letters or of spaces within one run, a sprite, or a break.</summary>
internal readonly record struct TextAtom(int Run, int Start, int Length, RichTextRunKind Kind, bool IsSpace, float Width, float Size, float X = 0)
{
    /// <summary>Letters and sprites join their neighbours into words; spaces and breaks separate them.</summary>
    public bool IsWordPart => !IsSpace && Kind != RichTextRunKind.LineBreak;

    public static void Split(IReadOnlyList<RichTextRun> runs, float fontSize, ITextMeasurer measurer, List<TextAtom> atoms)
    {
        atoms.Clear();
        for (var r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            var size = run.Style.ResolveSize(fontSize);
            switch (run.Kind)
            {
                case RichTextRunKind.LineBreak:
                    atoms.Add(new TextAtom(r, 0, 0, run.Kind, false, 0, size));
                    break;
                case RichTextRunKind.Sprite:
                    atoms.Add(new TextAtom(r, 0, 0, run.Kind, false, measurer.SpriteWidth(run.Text, size), size));
                    break;
                default:
                    SplitText(r, run, size, measurer, atoms);
                    break;
            }
        }
    }

    private static void SplitText(int r, RichTextRun run, float size, ITextMeasurer measurer, List<TextAtom> atoms)
    {
        var text = run.Text;
        var start = 0;
        while (start < text.Length)
        {
            var space = IsBreakingSpace(text[start]);
            var end = start + 1;
            while (end < text.Length && IsBreakingSpace(text[end]) == space)
                end++;
            var width = measurer.MeasureWidth(text.AsSpan(start, end - start), size, run.Style.Bold);
            atoms.Add(new TextAtom(r, start, end - start, RichTextRunKind.Text, space, width, size));
            start = end;
        }
    }

    /// <summary>Lines may wrap at spaces and tabs; a no-break space keeps its words together.</summary>
    private static bool IsBreakingSpace(char c) => c is ' ' or '\t';
}
