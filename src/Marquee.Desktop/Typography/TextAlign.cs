namespace Marquee.Desktop.Typography;

/// <summary>Where lines sit across their box.</summary>
internal enum TextAlign
{
    Left,
    Center,
    Right,
}
