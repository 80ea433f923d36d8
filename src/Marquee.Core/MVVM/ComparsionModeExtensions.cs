using System.Numerics;

namespace Marquee.Core.MVVM;

/// <summary>Applies a <see cref="ComparsionMode"/> to numbers, without boxing.</summary>
public static class ComparsionModeExtensions
{
    /// <summary>True when <paramref name="value"/> passes the comparison with <paramref name="condition"/>; throws for a mode outside the enumeration.</summary>
    public static bool Compare<T>(this ComparsionMode mode, T value, T condition) where T : INumber<T> => mode switch
    {
        ComparsionMode.Exact => value == condition,
        ComparsionMode.Min => value >= condition,
        ComparsionMode.Max => value <= condition,
        _ => throw new ArgumentOutOfRangeException(nameof(mode), mode, "Unknown comparison mode"),
    };
}
