using Marquee.Engine.Logging;

namespace Marquee.Desktop.Typography;

/// <summary>Where the game's TrueType font is found, and the characters loaded from it.</summary>
internal static class FontFiles
{
    /// <summary>Pixel size glyphs are made at: sharp for the HUD, filtered down for world labels.</summary>
    public const int LoadSize = 48;

    /// <summary>The font the game ships beside the program, so its text looks the same on every machine.</summary>
    public const string Shipped = "DejaVuSans-Bold.ttf";

    /// <summary>The folder beside the program that holds <see cref="Shipped"/> and its licence.</summary>
    public const string Folder = "Fonts";

    // Only when the shipped file has gone missing: a system font looks close enough to play with.
    private static readonly string[] SystemCandidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/Library/Fonts/Arial.ttf",
        "C:\\Windows\\Fonts\\arialbd.ttf",
    ];

    private static bool _warned;

    /// <summary>Where the shipped font should be.</summary>
    public static string ShippedPath => Path.Combine(AppContext.BaseDirectory, Folder, Shipped);

    /// <summary>
    /// The shipped font, else the first system font present (with one warning), else null. ASCII paths only, since
    /// Raylib opens files by ANSI path.
    /// </summary>
    public static string? Find()
    {
        var found = Find(ShippedPath, SystemCandidates, out var warning);
        if (warning is not null && !_warned)
        {
            _warned = true;
            Log.Warning(warning);
        }

        return found;
    }

    /// <summary>The shipped file when it is there, else the first fallback present, with the warning to give.</summary>
    public static string? Find(string shipped, IReadOnlyList<string> fallbacks, out string? warning)
    {
        warning = null;
        if (IsUsable(shipped))
            return shipped;
        var found = fallbacks.FirstOrDefault(IsUsable);
        warning = found is null
            ? $"the game's font is missing ({shipped}) and no system font was found; text uses Raylib's small built-in font"
            : $"the game's font is missing ({shipped}); using {found} instead";
        return found;
    }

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

    private static bool IsUsable(string path) => path.All(static c => c < 128) && File.Exists(path);
}
