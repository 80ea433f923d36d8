namespace Marquee.Engine.UI.Typesetting;

/// <summary>How a line of text sits across its box.</summary>
public enum HorizontalAlignment
{
    Left,
    Center,
    Right,
}
