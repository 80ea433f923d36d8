using System.Globalization;

namespace Marquee.Core.Utils;

/// <summary>
/// The texts of small whole numbers, made once: counters and coin piles change their labels many times a second,
/// and a fresh string each time would be garbage every frame.
/// </summary>
public static class NumberLabels
{
    /// <summary>Numbers from 0 up to this one are kept; others are formatted each time.</summary>
    public const int Cached = 9999;

    // Made all at once on first use: a pile nobody collects climbs through new numbers for good, and a text made on
    // first sight would cost each step of the climb.
    private static readonly string[] Texts = Make();

    public static string Of(int value)
    {
        if (value < 0 || value > Cached)
            return value.ToString(CultureInfo.InvariantCulture);
        return Texts[value];
    }

    private static string[] Make()
    {
        var texts = new string[Cached + 1];
        for (var i = 0; i < texts.Length; i++)
            texts[i] = i.ToString(CultureInfo.InvariantCulture);
        return texts;
    }
}
