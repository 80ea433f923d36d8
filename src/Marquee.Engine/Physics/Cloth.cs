using System.Numerics;
using Marquee.Engine.Objects;
using Marquee.Engine.Rendering;

namespace Marquee.Engine.Physics;

/// <summary>
/// A hanging patch of cloth (curtains, banners): a grid of particles held together by springs, pinned along its
/// top edge to the object, pulled by gravity and pushed out of the spheres and capsules of its collision list.
/// The grid hangs from the object's origin along its -Y axis, spread along X, facing -Z; a mesh renderer on the
/// same object draws it.
/// </summary>
public sealed class Cloth : Behaviour
{
    /// <summary>Particles across the patch (at least 2).</summary>
    public int columns = 10;

    /// <summary>Particles down the patch (at least 2).</summary>
    public int rows = 10;

    /// <summary>Width (X) and height (down -Y) of the patch at rest, in the object's units.</summary>
    public Vector2 size = new(1f, 1f);

    /// <summary>Whether the top row is fixed to the object and moves with it.</summary>
    public bool pinTopRow = true;

    /// <summary>How firmly the cloth keeps its length, 0 to 1.</summary>
    public float stretchStiffness = 1f;

    /// <summary>How firmly the cloth resists folding, 0 to 1.</summary>
    public float bendStiffness = 0.3f;

    /// <summary>Share of the particles' speed lost per step, 0 to 1.</summary>
    public float damping = 0.03f;

    /// <summary>Whether gravity pulls the cloth.</summary>
    public bool useGravity = true;

    /// <summary>A steady extra acceleration, such as wind, in world units per second squared.</summary>
    public Vector3 externalAcceleration;

    /// <summary>Relaxation rounds per step (at least 1); more makes the cloth stiffer, at a cost.</summary>
    public int iterations = 6;

    /// <summary>How far the cloth stays off the spheres' surfaces.</summary>
    public float collisionMargin = 0.02f;

    /// <summary>The collision list: each pair is a capsule between two spheres, the same sphere twice a ball.</summary>
    public ClothSpherePair[] sphereColliders = [];

    private readonly ClothSimulation _simulation = new();
    private PhysicsWorld? _world;

    /// <summary>The particles' world positions, row by row from the top.</summary>
    public ReadOnlySpan<Vector3> Vertices => _simulation.Positions;

    /// <summary>The mesh the cloth writes every step, in the object's space.</summary>
    public Mesh? Mesh => _simulation.Mesh;

    /// <summary>True while the cloth hangs at rest with nothing of its collision list near it, and is not stepped.</summary>
    public bool IsAsleep => _simulation.IsAsleep;

    /// <summary>Puts the cloth back at rest in its grid.</summary>
    public void ResetPose() => _simulation.Build(this);

    protected override void OnEnable()
    {
        if (!_simulation.Matches(this))
            _simulation.Build(this);
        else
            _simulation.Settle(this);
        var renderer = GetComponent<MeshRenderer>();
        if (renderer is not null && renderer.mesh is null)
            renderer.mesh = _simulation.Mesh;
        _world = PhysicsWorld.Current;
        _world.Add(this);
    }

    protected override void OnDisable()
    {
        _world?.Remove(this);
        _world = null;
    }

    internal void Simulate(float dt, Vector3 gravity, float? groundHeight, ClothSphereMeasures measures, int stamp)
    {
        if (!_simulation.Matches(this))
            _simulation.Build(this);
        var spheres = sphereColliders is { Length: > 0 } pairs ? measures.Get(pairs, stamp) : null;
        _simulation.Step(this, dt, useGravity ? gravity + externalAcceleration : externalAcceleration, groundHeight, spheres);
    }
}
