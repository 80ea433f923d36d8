namespace Marquee.Desktop.Text;

/// <summary>Marked-up text split into runs.</summary>
internal sealed record ParsedText(string Source, IReadOnlyList<TextRun> Runs);
