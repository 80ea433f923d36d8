using Marquee.Core.DependencyManagement;
using Marquee.Core.MVVM;
using Marquee.Core.Utils;
using Marquee.Engine.Physics;

namespace Marquee.Commons.FollowerSystem;

/// <summary>A follower zone: signals each followable standing in its collider's box to a channel of its owning model, once per frame.</summary>
public sealed class FollowableInteractor : AViewModel<ModelFollowable>
{
    private ComponentOnce<Collider> _hitbox;
    private bool _channelMissing;

    public static Filter<FollowableInteractor> Filter => Locator.Filter<FollowableInteractor>();

    /// <summary>The collider on this object, or null (a warning says so once: nobody can stand in the zone).</summary>
    public Collider? Hitbox => _hitbox.Get(this, "FollowableInteractor has no collider on its object: nobody can stand in it");

    /// <summary>Signals <paramref name="followable"/> to the bound channel when it stands in the zone.</summary>
    public void Interact(ModelFollowable followable)
    {
        if (Hitbox is { } hitbox && hitbox.Contains(followable.Transform.Position) && Channel() is { } channel)
            channel.Invoke(followable);
    }

    protected override void OnEnable() => Filter.Add(this);

    protected override void OnDisable() => Filter.Remove(this);

    // The zone feeds its channel and never listens to it.
    protected override void Start() => Channel();

    protected override void OnDestroy()
    {
    }

    /// <summary>The bound channel; a missing one is reported once by the lookup and not looked up again every frame.</summary>
    private Observable<ModelFollowable>? Channel()
    {
        if (_channelMissing)
            return null;
        var channel = Observable;
        _channelMissing = channel is null;
        return channel;
    }
}
