/*
 * Checks the axis-aligned world bounds of box and sphere colliders, and the box's test for a point
 * inside. Each test places an object, sets the collider's size and reads the result straight away,
 * without stepping a frame, so the values must follow the transform as it is at that moment.
 * Expected numbers come from half extents after scale and rotation.
 */
using System.Numerics;
using Marquee.Engine.Frames;
using Marquee.Engine.Mathematics;
using Marquee.Engine.Objects;
using Marquee.Engine.Physics;
using Marquee.Engine.Timing;

namespace Marquee.Tests.Engine.Physics;

public sealed class ColliderBoundsTests
{
    /// <summary>
    /// The objects need a running engine to belong to. xUnit constructs the class anew for each
    /// test case, so each gets its own.
    /// </summary>
    public ColliderBoundsTests() => _ = new EngineRuntime(new ManualClock());

    /// <summary>
    /// In the second row scale makes the box 2 by 2 by 4, and the quarter turn swaps X and Z, so it
    /// reaches 2 along X and 1 along Z. In the third a square of half width 1, turned 45 degrees,
    /// reaches √2.
    /// </summary>
    public static TheoryData<Vector3, float, Vector3, Vector3, Vector3> Boxes => new()
    {
        // size, yaw, scale, expected min, expected max (object at (5, 0, 0))
        { new Vector3(2, 1, 4), 0, Vector3.One, new Vector3(4, -0.5f, -2), new Vector3(6, 0.5f, 2) },
        { new Vector3(2, 1, 4), 90, new Vector3(1, 2, 1), new Vector3(3, -1, -1), new Vector3(7, 1, 1) },
        { new Vector3(2, 1, 2), 45, Vector3.One, new Vector3(5 - MathF.Sqrt(2), -0.5f, -MathF.Sqrt(2)), new Vector3(5 + MathF.Sqrt(2), 0.5f, MathF.Sqrt(2)) },
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void Box_bounds_follow_rotation_and_scale(Vector3 size, float yaw, Vector3 scale, Vector3 min, Vector3 max)
    {
        var go = new GameObject("box");
        go.Transform.Position = new Vector3(5, 0, 0);
        go.Transform.Rotation = MathX.Euler(0, yaw, 0);
        go.Transform.LocalScale = scale;
        var box = go.AddComponent<BoxCollider>();
        box.size = size;

        AssertNear(min, box.Bounds.Min);
        AssertNear(max, box.Bounds.Max);
    }

    /// <summary>
    /// The child sits at (1, 0, 2) in the world, and the centre offset of 1 is doubled to 2, which
    /// gives (3, 0, 2). The default size of 1 doubles as well.
    /// </summary>
    [Fact]
    public void Box_centre_is_placed_through_the_parents_scale()
    {
        var parent = new GameObject("parent");
        parent.Transform.Position = new Vector3(1, 0, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = new GameObject("child", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);
        var box = child.AddComponent<BoxCollider>();
        box.center = new Vector3(1, 0, 0);

        AssertNear(new Vector3(3, 0, 2), box.Bounds.Center);
        AssertNear(new Vector3(2, 2, 2), box.Bounds.Size);
    }

    /// <summary>
    /// A sphere stays a sphere under uneven scale: the largest axis, 3, turns the radius of 0.5
    /// into 1.5 in all directions.
    /// </summary>
    [Fact]
    public void Sphere_bounds_grow_with_the_largest_scale_axis()
    {
        var go = new GameObject("ball");
        go.Transform.Position = new Vector3(0, 2, 0);
        go.Transform.LocalScale = new Vector3(1, 3, 2);
        var sphere = go.AddComponent<SphereCollider>();
        sphere.radius = 0.5f;

        AssertNear(new Vector3(-1.5f, 0.5f, -1.5f), sphere.Bounds.Min);
        AssertNear(new Vector3(1.5f, 3.5f, 1.5f), sphere.Bounds.Max);
    }

    /// <summary>
    /// The half extents are 1, 0.5 and 2, so the second case is a corner and still counts as
    /// inside.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, true)]
    [InlineData(1f, 0.5f, 2f, true)]
    [InlineData(0f, 0f, 0f, true)]
    [InlineData(1.001f, 0f, 0f, false)]
    [InlineData(0f, -0.6f, 0f, false)]
    public void Contains_counts_the_faces_as_inside(float x, float y, float z, bool inside)
    {
        var box = new GameObject("zone").AddComponent<BoxCollider>();
        box.size = new Vector3(2, 1, 4);

        Assert.Equal(inside, box.Contains(new Vector3(x, y, z)));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
