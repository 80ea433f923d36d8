using System.Runtime.CompilerServices;
using Marquee.Engine.Frames;

namespace Marquee.Engine.Physics;

/// <summary>The enabled colliders of one running engine, in the order they were enabled; ray casts and the navigation bake read it.</summary>
internal sealed class ColliderRegistry
{
    private static readonly ConditionalWeakTable<EngineRuntime, ColliderRegistry> ByRuntime = new();
    private static readonly ColliderRegistry Empty = new();

    private readonly List<Collider> _colliders = [];

    public int Count => _colliders.Count;

    public Collider this[int index] => _colliders[index];

    /// <summary>The running engine's registry; an empty one when no engine runs.</summary>
    public static ColliderRegistry Current
    {
        get
        {
            var runtime = EngineRuntime.Current;
            return runtime is null ? Empty : ByRuntime.GetValue(runtime, static _ => new ColliderRegistry());
        }
    }

    public void Add(Collider collider)
    {
        if (!_colliders.Contains(collider))
            _colliders.Add(collider);
    }

    public void Remove(Collider collider) => _colliders.Remove(collider);
}
