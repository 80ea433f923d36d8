namespace Marquee.Engine.UI.Typesetting;

/// <summary>How wide text is in a font: the layout pass wraps with it; the program supplies the real font's.</summary>
public interface ITextMeasurer
{
    /// <summary>Advance width of the characters at a font size, in canvas units.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold);

    /// <summary>Height of one line at a font size.</summary>
    float LineHeight(float fontSize);

    /// <summary>Width of an inline sprite drawn as tall as text of that size.</summary>
    float SpriteWidth(string spriteName, float fontSize);
}
