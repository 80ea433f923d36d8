using Marquee.Commons.QuestQueue.Flow;
using Marquee.Commons.Stacking.Stacks;

namespace Marquee.Commons.QuestQueue.Conditions;

/// <summary>Counts the carried items of one kind towards a required number: "pick up 3 films".</summary>
public sealed class QuestStackCount : AQuestCount
{
    /// <summary>The carried stack.</summary>
    public ModelStack? stack;

    /// <summary>The number of items that completes the task.</summary>
    public int count;

    /// <summary>The kind counted.</summary>
    public StackableDefinition? definition;

    // The stack counts by a set of kinds; this task's set of one is made once, not at every poll.
    private StackableDefinition[] _kinds = [];

    public override int Current
    {
        get
        {
            if (Missing(stack, nameof(stack)) || Missing(definition, nameof(definition)))
                return 0;
            if (_kinds.Length == 0 || _kinds[0] != definition)
                _kinds = [definition!];
            return stack!.CountAny(_kinds);
        }
    }

    public override int Target => count;
}
