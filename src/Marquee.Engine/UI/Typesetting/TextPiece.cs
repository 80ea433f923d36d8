namespace Marquee.Engine.UI.Typesetting;

/// <summary>
/// One drawable piece of laid-out text: characters in one style, or an inline sprite (then <see cref="Text"/> is
/// its name). <see cref="Bounds"/> is in the text element's own space (pivot at the origin, y up).
/// </summary>
public readonly record struct TextPiece(RichTextRunKind Kind, string Text, Rect Bounds, float FontSize, RichTextStyle Style, int Line);
