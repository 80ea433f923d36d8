using Marquee.Commons.QuestQueue.Flow;
using Marquee.Commons.Stacking.Merger;
using Marquee.Commons.Stacking.Stacks;
using Marquee.Core.MVVM;

namespace Marquee.Commons.QuestQueue.Conditions;

/// <summary>
/// Watches what lies on a merge table: the cells holding an item of one kind, compared with a required number, e.g.
/// "make a combo" as at least one combo on the table. Results still waiting at the merge point do not count.
/// </summary>
public sealed class QuestMergerCondition : AQuest
{
    /// <summary>The merge table.</summary>
    public ModelStackableMerger? merger;

    /// <summary>The kind counted on the table.</summary>
    public StackableDefinition? requiredDefinition;

    /// <summary>How the count is compared with <see cref="amount"/>.</summary>
    public ComparsionMode mode;

    /// <summary>The required number of cells holding the kind.</summary>
    public int amount;

    public override bool Done =>
        !Missing(merger, nameof(merger)) && !Missing(requiredDefinition, nameof(requiredDefinition))
        && QuestCompare.Check(mode, Count(merger!, requiredDefinition!), amount, false, QuestCompare.InvalidState);

    /// <summary>The occupied cells of <paramref name="table"/> whose item is of <paramref name="kind"/>.</summary>
    private static int Count(ModelStackableMerger table, StackableDefinition kind)
    {
        var cells = table.Cells;
        var count = 0;
        for (var i = 0; i < cells.Count; i++)
        {
            if (cells[i].Content is { } item && ReferenceEquals(item.Definition, kind))
                count++;
        }

        return count;
    }
}
