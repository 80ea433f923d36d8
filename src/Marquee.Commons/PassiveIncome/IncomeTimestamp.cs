using Marquee.Engine.Timing;

namespace Marquee.Commons.PassiveIncome;

/// <summary>
/// Income cards count calendar time in whole seconds of UTC since 2020: a change of time zone or of daylight saving
/// neither adds nor takes income away, and the count fits the saved 32-bit number until 2088.
/// </summary>
public static class IncomeTimestamp
{
    public static readonly DateTime Epoch = new(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>Now, as whole seconds since <see cref="Epoch"/> (the fraction dropped).</summary>
    public static int ComputeIntegerTimestamp() => Of(Calendar.UtcNow);

    /// <summary><paramref name="utc"/> as whole seconds since <see cref="Epoch"/>, held at the ends of a 32-bit number.</summary>
    public static int Of(DateTime utc)
    {
        var seconds = Math.Floor((utc.ToUniversalTime() - Epoch).TotalSeconds);
        return (int)Math.Clamp(seconds, int.MinValue, int.MaxValue);
    }
}
