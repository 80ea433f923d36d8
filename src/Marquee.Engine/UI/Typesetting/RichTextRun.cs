namespace Marquee.Engine.UI.Typesetting;

/// <summary>A run of parsed rich text: characters in one style, a line break, or an inline sprite (then <see cref="Text"/> is its name).</summary>
public readonly record struct RichTextRun(RichTextRunKind Kind, string Text, RichTextStyle Style);
