using System.Globalization;

namespace Marquee.Core.Utils;

/// <summary>
/// The "part/whole" texts of counters such as a batch's "3/8" or a room's seats taken, each made once: they change
/// with every item put in or taken out, and a fresh string each time would be garbage every frame.
/// </summary>
public static class FractionLabels
{
    /// <summary>Parts and wholes from 0 up to this one are kept; others are formatted each time.</summary>
    public const int Cached = 256;

    // One row per whole, filled as its parts are first asked for; a row holds parts up to the largest asked.
    private static readonly string?[]?[] Rows = new string?[]?[Cached + 1];

    public static string Of(int part, int whole)
    {
        if (part < 0 || part > Cached || whole < 0 || whole > Cached)
            return Text(part, whole);
        ref var row = ref Rows[whole];
        if (row is null || row.Length <= part)
            Array.Resize(ref row, Math.Max(whole, part) + 1);
        return row[part] ??= Text(part, whole);
    }

    private static string Text(int part, int whole) => string.Create(CultureInfo.InvariantCulture, $"{part}/{whole}");
}
