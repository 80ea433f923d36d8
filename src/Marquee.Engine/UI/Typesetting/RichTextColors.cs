using Marquee.Engine.Rendering;

namespace Marquee.Engine.UI.Typesetting;

/// <summary>Colours that rich text may name instead of writing them in hex.</summary>
internal static class RichTextColors
{
    private static readonly (string Name, Color Color)[] Named =
    [
        ("white", Color.White),
        ("black", Color.Black),
        ("red", new Color(1, 0, 0)),
        ("green", new Color(0, 1, 0)),
        ("blue", new Color(0, 0, 1)),
        ("yellow", new Color(1, 0.92f, 0.016f)),
        ("orange", new Color(1, 0.5f, 0)),
        ("purple", new Color(0.63f, 0.13f, 0.94f)),
        ("grey", Color.Gray),
        ("gray", Color.Gray),
    ];

    /// <summary>A hex colour ("#RRGGBB" or "#RRGGBBAA") or one of the names above, in any letter case.</summary>
    public static bool TryParse(ReadOnlySpan<char> value, out Color color)
    {
        if (value.Length > 0 && value[0] == '#')
            return Color.TryParseHex(value.ToString(), out color);
        foreach (var (name, named) in Named)
        {
            if (value.Equals(name, StringComparison.OrdinalIgnoreCase))
            {
                color = named;
                return true;
            }
        }

        color = Color.White;
        return false;
    }
}
