using Marquee.Commons.Stacking.Stacks;

namespace Marquee.Commons.Stacking.Merger;

/// <summary>Two items of <see cref="source"/> merge into one of <see cref="result"/>.</summary>
[Serializable]
public sealed class MergeFormula
{
    /// <summary>The kind that merges with its own kind.</summary>
    public StackableDefinition? source;

    /// <summary>What two of them make.</summary>
    public StackableDefinition? result;
}
