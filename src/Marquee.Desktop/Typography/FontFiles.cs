namespace Marquee.Desktop.Typography;

/// <summary>Where the game's TrueType font is looked for, and the characters loaded from it.</summary>
internal static class FontFiles
{
    /// <summary>Pixel size glyphs are made at: sharp for the HUD, filtered down for world labels.</summary>
    public const int LoadSize = 48;

    private static readonly string[] Candidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/Library/Fonts/Arial.ttf",
        "C:\\Windows\\Fonts\\arialbd.ttf",
    ];

    /// <summary>The first font file present, or null; ASCII paths only, since Raylib opens files by ANSI path.</summary>
    public static string? Find() => Array.Find(Candidates, p => p.All(c => c < 128) && File.Exists(p));

    /// <summary>Printable ASCII, Latin-1 letters and the few symbols the game's texts use.</summary>
    public static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++)
            list.Add(c);
        for (var c = 160; c < 256; c++)
            list.Add(c);
        list.AddRange([0x2022, 0x2026, 0x2013, 0x2014, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2212, 0x00D7]);
        return [.. list];
    }
}
