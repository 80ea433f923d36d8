using Marquee.Commons.QuestQueue.Flow;
using Marquee.Commons.Rope;
using Marquee.Engine.Objects;

namespace Marquee.Commons.QuestQueue.Conditions;

/// <summary>Done while a rope's end hangs on one anchor and no other: "hook the rope to the far post".</summary>
public sealed class QuestRopeConnectedTo : AQuest
{
    /// <summary>The rope.</summary>
    public ModelJointRope? rope;

    /// <summary>Where its end must hang.</summary>
    public Transform? anchor;

    public override bool Done => !Missing(rope, nameof(rope)) && !Missing(anchor, nameof(anchor)) && rope!.IsAttachedTo(anchor!);
}
