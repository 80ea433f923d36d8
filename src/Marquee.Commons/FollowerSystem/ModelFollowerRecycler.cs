using Marquee.Core.MVVM;
using Marquee.Engine.Objects;

namespace Marquee.Commons.FollowerSystem;

/// <summary>
/// Takes followers back: each signal of a followable standing in its zone releases one attached follower, which walks
/// off to <see cref="exit"/> (or to the recycler itself) and goes back to its kind's pool there.
/// </summary>
public sealed class ModelFollowerRecycler : ModelBehaviour
{
    /// <summary>Where released followers walk off to; the recycler's own position when none is set.</summary>
    public Transform? exit;

    private readonly Action<ModelFollowable> _onFollowable;

    public ModelFollowerRecycler() => _onFollowable = OnFollowable;

    /// <summary>Fed by the recycler's zone with the followables standing in it.</summary>
    public Observable<ModelFollowable> ChannelFollowable { get; } = new();

    /// <summary>Releases one follower attached to any followable, if there is one.</summary>
    public void OnFollowable(ModelFollowable followable)
    {
        ArgumentNullException.ThrowIfNull(followable);
        if (followable.TryPop(out var follower))
            follower.Leave(exit is { GameObject.IsDestroyed: false } point ? point.Position : Transform.Position);
    }

    protected override void Awake() => ChannelFollowable.AddListener(_onFollowable);

    protected override void OnDestroy() => ChannelFollowable.RemoveListener(_onFollowable);
}
