using Marquee.Core.MVVM;

namespace Marquee.Commons.QuestQueue.Conditions;

/// <summary>The comparison of the counting conditions: a watched number against the required one, optionally negated.</summary>
public static class QuestCompare
{
    /// <summary>The error of a comparison whose mode is none of the three.</summary>
    public const string InconsistentState = "Inconsistent state!";

    /// <summary>The error of the merge table's count when its mode is none of the three.</summary>
    public const string InvalidState = "Invalid state";

    /// <summary>
    /// <paramref name="value"/> compared with <paramref name="count"/> by <paramref name="mode"/>, negated by
    /// <paramref name="invert"/>; an unknown mode raises <paramref name="error"/>.
    /// </summary>
    public static bool Check(ComparsionMode mode, int value, int count, bool invert, string error = InconsistentState)
    {
        var result = mode switch
        {
            ComparsionMode.Exact => value == count,
            ComparsionMode.Min => value >= count,
            ComparsionMode.Max => value <= count,
            _ => throw new InvalidOperationException(error),
        };
        return result != invert;
    }
}
