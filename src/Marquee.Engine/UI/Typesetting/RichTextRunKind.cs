namespace Marquee.Engine.UI.Typesetting;

/// <summary>What a piece of parsed rich text is.</summary>
public enum RichTextRunKind
{
    /// <summary>Characters to draw.</summary>
    Text,

    /// <summary>A forced line break (a new-line character or a br tag).</summary>
    LineBreak,

    /// <summary>An icon of the sprite atlas drawn inline, as tall as the text.</summary>
    Sprite,
}
