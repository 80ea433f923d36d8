namespace Marquee.Desktop.Text;

/// <summary>Where lines sit across their box.</summary>
internal enum TextAlign
{
    Left,
    Center,
    Right,
}
