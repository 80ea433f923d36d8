using Marquee.Commons.Triggers;
using Marquee.Core.MVVM;
using Marquee.Engine.Logging;
using Marquee.Engine.Objects;

namespace Marquee.Commons.Rope;

/// <summary>
/// A place where a rope's free end changes hands, fed by a trigger area: at the rope's base (no <see cref="post"/>)
/// a holder walking in takes the free end, or gives back the end it carries, which reels home; at a post a holder
/// walking in with the rope hooks its end there.
/// </summary>
public sealed class ModelRopeHook : ModelBehaviour
{
    /// <summary>The rope this place serves.</summary>
    public ModelJointRope? rope;

    /// <summary>Where the end is hooked; none for the place at the rope's base, where the end is taken and given back.</summary>
    public Transform? post;

    private readonly Action<SignalTrigger> _onTrigger;
    private bool _warned;

    public ModelRopeHook() => _onTrigger = OnTrigger;

    /// <summary>Fed by the place's trigger area.</summary>
    public Observable<SignalTrigger> ChannelTrigger { get; } = new();

    protected override void Awake() => ChannelTrigger.AddListener(_onTrigger);

    protected override void OnDestroy() => ChannelTrigger.RemoveListener(_onTrigger);

    private void OnTrigger(SignalTrigger signal)
    {
        if (signal.State != TriggerState.Enter || signal.Invoker.GetComponentInParent<RopeHolderComponent>() is not { } holder)
            return;
        if (rope is null)
        {
            if (!_warned)
                Log.Warning("rope hook has no rope to serve", this);
            _warned = true;
            return;
        }

        if (post is not null)
            Hook(holder, rope, post);
        else if (holder.Holds(rope))
            GiveBack(holder, rope);
        else if (!rope.IsAttached)
            Take(holder, rope);
    }

    private static void Hook(RopeHolderComponent holder, ModelJointRope rope, Transform post)
    {
        if (!holder.Holds(rope))
            return;
        holder.Detach(rope);
        rope.Attach(post);
    }

    private static void Take(RopeHolderComponent holder, ModelJointRope rope)
    {
        holder.Attach(rope);
        rope.Attach(holder.Hand);
    }

    private static void GiveBack(RopeHolderComponent holder, ModelJointRope rope)
    {
        holder.Detach(rope);
        rope.Detach();
    }
}
