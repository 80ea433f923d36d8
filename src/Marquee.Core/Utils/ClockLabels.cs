using System.Globalization;

namespace Marquee.Core.Utils;

/// <summary>
/// The "mm:ss" texts of a countdown, each made once: a running clock changes its label every second, and a fresh
/// string each time would be garbage for as long as it runs.
/// </summary>
public static class ClockLabels
{
    /// <summary>Seconds in the hour the clock shows; an hour or more wraps round.</summary>
    public const int Hour = 3600;

    private static readonly string?[] Texts = new string?[Hour];

    /// <summary>Minutes and whole seconds of <paramref name="seconds"/> (the fraction dropped), the minutes counted within the hour.</summary>
    public static string Of(float seconds)
    {
        var whole = seconds > 0f && float.IsFinite(seconds) ? (long)seconds : 0L;
        var index = (int)(whole % Hour);
        return Texts[index] ??= string.Create(CultureInfo.InvariantCulture, $"{index / 60:00}:{index % 60:00}");
    }
}
