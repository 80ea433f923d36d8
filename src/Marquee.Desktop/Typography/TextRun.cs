using Marquee.Engine.Rendering;

namespace Marquee.Desktop.Typography;

/// <summary>A stretch of text with one look, an inline sprite, or a line break.</summary>
/// <param name="Start">Index of the run's first character in <see cref="ParsedText.Source"/>.</param>
/// <param name="Color">Colour from a colour tag; null for the text's own colour.</param>
/// <param name="Scale">Size relative to the text's own size.</param>
internal readonly record struct TextRun(RunKind Kind, int Start, int Length, Color? Color, float Scale, string? Sprite);
