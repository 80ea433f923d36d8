using System.Diagnostics.CodeAnalysis;
using Marquee.Core.MVVM;

namespace Marquee.Commons.Progression.Nodes;

/// <summary>
/// A per-level value embedded in a model: the entry of <c>levels</c> at the node's current level (index 0 while
/// not built), or the default of <typeparamref name="TLevelData"/> outside the array.
/// </summary>
[SuppressMessage("Performance", "CA1815", Justification = "Designer data embedded by value; never compared.")]
public readonly struct ProgressionChannel<TLevelData>
{
    private readonly ProgressionNode? node;
    private readonly TLevelData[]? levels;

    public ProgressionChannel(ProgressionNode? node, TLevelData[]? levels)
    {
        this.node = node;
        this.levels = levels;
    }

    public ProgressionNode? Node => node;

    public ObservableData<int>? NodeLevel => node?.NodeLevel;

    public Observable? NodeUpgraded => node?.NodeUpgraded;

    /// <summary>The value for the current level; never fails on a level outside the array.</summary>
    public TLevelData? Level
    {
        get
        {
            if (node is null || levels is null)
                return default;
            var level = node.NodeLevel.Value;
            return level >= 0 && level < levels.Length ? levels[level] : default;
        }
    }

    public TLevelData[] Levels => levels ?? [];
}
