using Marquee.Commons.QuestQueue.Flow;
using Marquee.Commons.Stacking.Batches;
using Marquee.Core.MVVM;

namespace Marquee.Commons.QuestQueue.Conditions;

/// <summary>Watches the number of items a placed batch holds, e.g. a room's film tray or a shelf.</summary>
public sealed class QuestStackableBatch : AQuest
{
    /// <summary>The batch.</summary>
    public ModelStackableBatch? batch;

    /// <summary>How the batch's amount is compared with <see cref="count"/>.</summary>
    public ComparsionMode mode;

    /// <summary>The required amount.</summary>
    public int count;

    /// <summary>Negates the comparison.</summary>
    public bool invert;

    public override bool Done => !Missing(batch, nameof(batch)) && QuestCompare.Check(mode, batch!.Amount.Value, count, invert);
}
