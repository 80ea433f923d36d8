using System.Numerics;

namespace Marquee.Commons.Stacking.Converter;

/// <summary>Taking one load of inputs in: only when every input holds what a load asks of it.</summary>
internal static class ConverterLoad
{
    public static bool CanTake(StackableConverterEntry[] entries)
    {
        for (var i = 0; i < entries.Length; i++)
        {
            if (entries[i].batch is not { } batch || batch.Amount.Value < Math.Max(0, entries[i].requirement))
                return false;
        }

        return true;
    }

    /// <summary>Pops each input's requirement, in order, and flies the items into <paramref name="to"/>.</summary>
    public static void Take(StackableConverterEntry[] entries, Vector3 to, bool vibrate)
    {
        for (var i = 0; i < entries.Length; i++)
        {
            var batch = entries[i].batch!;
            for (var n = 0; n < entries[i].requirement; n++)
                batch.Pop()?.TweenRemove(to, vibrate);
        }
    }
}
