namespace Marquee.Desktop.Typography;

/// <summary>Marked-up text split into runs.</summary>
internal sealed record ParsedText(string Source, IReadOnlyList<TextRun> Runs);
