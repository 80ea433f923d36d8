using Marquee.Commons.QuestQueue.Flow;
using Marquee.Commons.Stacking.Stacks;
using Marquee.Core.MVVM;

namespace Marquee.Commons.QuestQueue.Conditions;

/// <summary>Watches the number of items in a carried stack, whatever their kind.</summary>
public sealed class QuestStackComparsion : AQuest
{
    /// <summary>The carried stack.</summary>
    public ModelStack? stack;

    /// <summary>How the stack's item count is compared with <see cref="count"/>.</summary>
    public ComparsionMode mode;

    /// <summary>The required count.</summary>
    public int count;

    /// <summary>Negates the comparison.</summary>
    public bool invert;

    public override bool Done => !Missing(stack, nameof(stack)) && QuestCompare.Check(mode, stack!.Count, count, invert);
}
