using Marquee.Core.MVVM;
using Marquee.Core.Utils;
using Marquee.Engine.Physics;
using Marquee.Engine.Timing;

namespace Marquee.Commons.FollowerSystem;

/// <summary>
/// Scatters free followers over its area every few seconds while fewer than <see cref="maxAmount"/> are free, and hands
/// a followable standing in its zone one free follower within reach per signal.
/// </summary>
public sealed class FollowerSpawner : ModelBehaviour
{
    /// <summary>What it spawns.</summary>
    public FollowerDefinition? definition;

    /// <summary>No spawning while this many free followers exist, counted over all spawners.</summary>
    public int maxAmount = 5;

    /// <summary>Shortest time between spawns, in seconds.</summary>
    public float minTimeout = 1f;

    /// <summary>Longest time between spawns, in seconds.</summary>
    public float maxTimeout = 2f;

    /// <summary>Horizontal reach for picking up a free follower.</summary>
    public float pickDistance = 1f;

    private readonly Action<ModelFollowable> _onFollowable;
    private float _timeout;
    private ComponentOnce<Collider> _spawnArea;

    public FollowerSpawner() => _onFollowable = OnFollowable;

    /// <summary>Free followers spawned by any spawner and not yet picked up.</summary>
    public static FollowerSet Content => FollowerRoster.Current.Free;

    /// <summary>Fed by the spawner's zone with the followables standing in it.</summary>
    public Observable<ModelFollowable> ChannelFollowable { get; } = new();

    /// <summary>Takes a follower of <see cref="definition"/> and puts it free at a random point of the spawn area.</summary>
    public void Spawn()
    {
        if (definition?.Spawn() is not { } follower)
            return;
        Content.Add(follower);
        if (SpawnArea is { } area)
        {
            var box = area.Bounds;
            follower.Warp(Helper.RandomPointInBounds(box.Min, box.Max));
        }
        else
        {
            follower.Warp(Transform.Position);
        }
    }

    /// <summary>Attaches the first free follower within reach of <paramref name="followable"/>, at most one per signal.</summary>
    public void OnFollowable(ModelFollowable followable)
    {
        var free = Content;
        for (var i = 0; i < free.Count; i++)
        {
            var follower = free[i];
            if (!Helper.WithinRadius(follower.Transform.Position, followable.Transform.Position, pickDistance))
                continue;
            free.Remove(follower);
            followable.TryPush(follower);
            return;
        }
    }

    protected override void Awake() => ChannelFollowable.AddListener(_onFollowable);

    protected override void OnDestroy() => ChannelFollowable.RemoveListener(_onFollowable);

    protected override void Update()
    {
        if (Content.Count >= maxAmount)
            return;
        _timeout -= Time.DeltaTime;
        if (_timeout > 0)
            return;
        _timeout = Helper.Rnd.Range(minTimeout, maxTimeout);
        Spawn();
    }

    private Collider? SpawnArea => _spawnArea.Get(this, "FollowerSpawner has no collider on its object: followers appear at the spawner");
}
