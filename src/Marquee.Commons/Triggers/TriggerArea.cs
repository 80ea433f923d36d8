using Marquee.Core.DependencyManagement;
using Marquee.Core.MVVM;
using Marquee.Core.Utils;
using Marquee.Engine.Physics;

namespace Marquee.Commons.Triggers;

/// <summary>
/// A placed zone: reports the characters standing in its hit box to a channel of its owning model (named by
/// <c>property</c>). It keeps no timing of its own; the model counts the Stay signals against its own clock.
/// </summary>
public sealed class TriggerArea : AViewModel<SignalTrigger>
{
    /// <summary>The layer ray casts skip, so zones never block them.</summary>
    public const int IgnoreRaycastLayer = 2;

    private ComponentOnce<Collider> _hitbox;
    private bool _channelMissing;

    public static Filter<TriggerArea> Filter => Locator.Filter<TriggerArea>();

    /// <summary>The first collider on the area's object or below it, inactive ones included; looked up once.</summary>
    public Collider? Hitbox => _hitbox.InChildren(this, "Trigger area has no collider: nobody can stand in it");

    /// <summary>Sends a report to the bound channel; listeners run inside this call.</summary>
    public void Emit(TriggerInvoker invoker, TriggerState state)
    {
        if (Channel() is { } channel)
            channel.Invoke(new SignalTrigger(this, invoker, state));
    }

    protected override void Awake() => GameObject.Layer = IgnoreRaycastLayer;

    protected override void OnEnable() => Filter.Add(this);

    protected override void OnDisable() => Filter.Remove(this);

    // The area feeds its channel and never listens to it.
    protected override void Start() => Channel();

    protected override void OnDestroy()
    {
    }

    /// <summary>
    /// The bound channel. A property that cannot be found is reported once (by the lookup) and not looked up again:
    /// it is an authoring error, and the lookup would repeat its warning every frame a character stands here.
    /// </summary>
    private Observable<SignalTrigger>? Channel()
    {
        if (_channelMissing)
            return null;
        var channel = Observable;
        _channelMissing = channel is null;
        return channel;
    }
}
