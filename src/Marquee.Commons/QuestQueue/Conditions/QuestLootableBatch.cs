using Marquee.Commons.Looting;
using Marquee.Commons.QuestQueue.Flow;
using Marquee.Core.MVVM;

namespace Marquee.Commons.QuestQueue.Conditions;

/// <summary>Watches the coins lying in a coin pile, e.g. "collect the money at the desk" as a pile of at most 0.</summary>
public sealed class QuestLootableBatch : AQuest
{
    /// <summary>The coin pile.</summary>
    public ModelLootableBatch? batch;

    /// <summary>How the coins are compared with <see cref="count"/>.</summary>
    public ComparsionMode mode;

    /// <summary>The required number of coins.</summary>
    public int count;

    /// <summary>Negates the comparison.</summary>
    public bool invert;

    public override bool Done => !Missing(batch, nameof(batch)) && QuestCompare.Check(mode, batch!.Count, count, invert);
}
