using System.Numerics;
using Marquee.Engine.Objects;

namespace Marquee.Engine.Physics;

/// <summary>
/// A shape on an object: its world-space axis-aligned bounds serve zone tests, its exact shape serves ray casts.
/// Enabled colliders on active objects are known to the engine; those marked <see cref="navMeshObstacle"/> are cut out of the walkable floor.
/// </summary>
public abstract class Collider : Behaviour
{
    /// <summary>When on, the navigation bake treats the area under this collider as not walkable.</summary>
    public bool navMeshObstacle;

    private ColliderRegistry? _registry;

    /// <summary>The axis-aligned box around the transformed shape, in world space (rotation and scale included).</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>True when the point lies in the world bounds (faces included).</summary>
    public bool Contains(Vector3 point) => Bounds.Contains(point);

    /// <summary>Casts against this collider only. A ray that starts inside the shape does not hit it.</summary>
    public abstract bool Raycast(in Ray ray, float maxDistance, out RaycastHit hit);

    protected override void OnEnable()
    {
        _registry = ColliderRegistry.Current;
        _registry.Add(this);
    }

    protected override void OnDisable()
    {
        _registry?.Remove(this);
        _registry = null;
    }
}
