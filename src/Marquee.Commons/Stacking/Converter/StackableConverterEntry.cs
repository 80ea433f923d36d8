using Marquee.Commons.Stacking.Batches;

namespace Marquee.Commons.Stacking.Converter;

/// <summary>One input of a converter: the batch characters fill, how many items a load takes from it and its base capacity.</summary>
[Serializable]
public sealed class StackableConverterEntry
{
    /// <summary>The input batch, filled through its own put zone.</summary>
    public ModelStackableBatch? batch;

    /// <summary>Items one load takes from the batch; not negative.</summary>
    public int requirement = 1;

    /// <summary>The batch's capacity before the level's multiplier; not negative.</summary>
    public int capacity = 1;

    /// <summary>The batch's capacity under <paramref name="multiplier"/>, rounded down, never below 0.</summary>
    public int CapacityAt(float multiplier) => Math.Max(0, (int)MathF.Floor(multiplier * capacity));
}
