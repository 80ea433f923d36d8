/*
 * Casts rays at boxes and spheres and checks which collider is reported, at what distance and with
 * which normal. The constructor starts an engine for each test, Box and Sphere place colliders in
 * it, and the static Raycast searches them without a frame being run. Boxes keep their default
 * size of 1, so a face lies 0.5 in front of the centre.
 */
using System.Numerics;
using Marquee.Engine.Frames;
using Marquee.Engine.Mathematics;
using Marquee.Engine.Objects;
using Marquee.Engine.Physics;
using Marquee.Engine.Timing;

namespace Marquee.Tests.Engine.Physics;

using Physics = Marquee.Engine.Physics.Physics;

/// <summary>
/// Inside this namespace the bare name Physics would mean the namespace itself, so the alias above
/// points it at the class.
/// </summary>
public sealed class RaycastTests
{
    private static readonly Ray Forward = new(Vector3.Zero, Vector3.UnitZ);

    public RaycastTests() => _ = new EngineRuntime(new ManualClock());

    /// <summary>
    /// The skipped boxes at 2 and 3 stand in front of the expected one, so failing to ignore either
    /// would change the hit.
    /// </summary>
    [Fact]
    public void The_nearest_collider_is_hit_skipping_layer_two_and_disabled_ones()
    {
        var far = Box("far", new Vector3(0, 0, 10));
        var near = Box("near", new Vector3(0, 0, 5));
        Box("zone", new Vector3(0, 0, 3)).GameObject.Layer = Physics.IgnoreRaycastLayer;
        Box("switched off", new Vector3(0, 0, 2)).Enabled = false;
        Sphere("ball", new Vector3(0, 0, 7), 1f);

        Assert.True(Physics.Raycast(Forward, out var hit));
        Assert.Same(near, hit.Collider);
        Assert.Equal(4.5f, hit.Distance, 4);
        Assert.Equal(new Vector3(0, 0, 4.5f), hit.Point);
        Assert.Equal(-Vector3.UnitZ, hit.Normal);

        // No frame runs after Destroy, so the collider must be gone from the search at once. The
        // next surface is the sphere's, at 7 - 1 = 6.
        GameObject.Destroy(near.GameObject);
        Assert.True(Physics.Raycast(Forward, out hit));
        Assert.IsType<SphereCollider>(hit.Collider);
        Assert.Equal(6f, hit.Distance, 4);

        // The limit is just short of the sphere at 6, so nothing is within reach.
        Assert.False(Physics.Raycast(Forward, out _, maxDistance: 5.9f));
        _ = far;
    }

    [Fact]
    public void A_ray_starting_inside_a_collider_hits_the_next_one()
    {
        Box("around the origin", Vector3.Zero);
        var next = Box("ahead", new Vector3(0, 0, 4));

        Assert.True(Physics.Raycast(Forward, out var hit));
        Assert.Same(next, hit.Collider);
    }

    /// <summary>
    /// Turned 45 degrees, the box points an edge at the ray, half a diagonal or about 0.707 before
    /// its centre. Either face meeting there has a normal with z of -1/√2, so the check holds for
    /// both.
    /// </summary>
    [Fact]
    public void A_turned_box_is_hit_on_its_turned_face()
    {
        var box = Box("turned", new Vector3(0, 0, 5));
        box.Transform.Rotation = MathX.Euler(0, 45, 0);

        Assert.True(Physics.Raycast(Forward, out var hit));
        Assert.Equal(5f - MathF.Sqrt(0.5f), hit.Distance, 3);
        Assert.Equal(-1f, hit.Normal.Z * MathF.Sqrt(2), 3);
    }

    [Fact]
    public void A_zero_direction_hits_nothing()
    {
        Box("ahead", new Vector3(0, 0, 4));

        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.Zero, out _));
    }

    private static BoxCollider Box(string name, Vector3 position)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        return go.AddComponent<BoxCollider>();
    }

    private static SphereCollider Sphere(string name, Vector3 position, float radius)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var sphere = go.AddComponent<SphereCollider>();
        sphere.radius = radius;
        return sphere;
    }
}
