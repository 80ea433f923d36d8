using Marquee.Commons.QuestQueue.Flow;
using Marquee.Commons.Rope;

namespace Marquee.Commons.QuestQueue.Conditions;

/// <summary>Done while a rope's end is attached to anything (a hand, a post), or with <see cref="invert"/> while it hangs free.</summary>
public sealed class QuestRopeIsAttached : AQuest
{
    /// <summary>The rope.</summary>
    public ModelJointRope? rope;

    /// <summary>Done while the rope is not attached instead.</summary>
    public bool invert;

    public override bool Done => !Missing(rope, nameof(rope)) && rope!.IsAttached != invert;
}
