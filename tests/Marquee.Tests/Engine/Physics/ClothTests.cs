/*
 * Simulates a hanging sheet of cloth and checks where its vertices end up: at rest, unseen, pushed
 * by spheres and capsules, asleep, and drawn through a mesh. Most tests take an 8 by 8 sheet from
 * Curtain, let it settle for a few seconds of frames, disturb it and then read the world-space
 * vertices. Vertices are stored row by row from the pinned top, so the first ones are on the rail
 * and the last one is a bottom corner. A runtime must be created before the cloth, and colliders
 * are moved in small steps between frames.
 */
using System.Numerics;
using Marquee.Engine.Frames;
using Marquee.Engine.Objects;
using Marquee.Engine.Physics;
using Marquee.Engine.Rendering;
using Marquee.Engine.Timing;

namespace Marquee.Tests.Engine.Physics;

public sealed class ClothTests
{
    /// <summary>
    /// World position of the pinned row's middle. The curtain is 1 high, so at rest its bottom edge
    /// is at a height of 1.
    /// </summary>
    private static readonly Vector3 Rail = new(0f, 2f, 0f);

    [Fact]
    public void A_curtain_hangs_from_its_rail_and_its_pinned_row_moves_with_the_object()
    {
        var runtime = new EngineRuntime(new ManualClock());
        var cloth = Curtain();
        // The pinned row lies along X, so a turn about X leaves it in place and only tilts the
        // sheet. After 300 frames the bottom must hang straight below the rail again.
        cloth.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.8f);

        runtime.Run(300);

        var bottom = cloth.Vertices[^1];
        Assert.Equal(Rail.Y - 1f, bottom.Y, 0.05f);
        Assert.Equal(0f, bottom.Z, 0.05f);

        cloth.Transform.Position += new Vector3(1f, 0f, 0f);
        runtime.Run(1);
        // Eight columns leave seven gaps, so column c sits at c/7 - 0.5 across the unit width. The
        // comparison is exact because pinned vertices are placed by the transform, not simulated.
        for (var c = 0; c < cloth.columns; c++)
            Assert.Equal(cloth.Transform.TransformPoint(new Vector3((c / 7f) - 0.5f, 0f, 0f)), cloth.Vertices[c]);
    }

    [Fact]
    public void Cloth_nobody_sees_hangs_as_it_is_and_swings_on_once_seen_again()
    {
        var runtime = new EngineRuntime(new ManualClock());
        var cloth = Curtain();
        cloth.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.8f);
        // Two frames leave the sheet in mid-swing, so a cloth that kept simulating would visibly
        // move in the next 120.
        runtime.Run(2);
        var world = PhysicsWorld.For(runtime);
        world.ClothSeen = false;
        var still = cloth.Vertices[^1];

        runtime.Run(120);
        Assert.Equal(still, cloth.Vertices[^1]);

        world.ClothSeen = true;
        runtime.Run(300);
        Assert.Equal(Rail.Y - 1f, cloth.Vertices[^1].Y, 0.05f);
    }

    /// <summary>
    /// The same path is run with a single ball and with a capsule 0.4 long between its end centres.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_sphere_or_capsule_of_the_collision_list_keeps_the_cloth_out(bool capsule)
    {
        var runtime = new EngineRuntime(new ManualClock());
        var cloth = Curtain();
        runtime.Run(120);
        var effector = new GameObject("Effector");
        // The centre starts 0.3 behind the sheet with a radius of 0.25, which leaves a gap of 0.05
        // before the first push.
        effector.Transform.Position = new Vector3(0f, Rail.Y - 0.5f, -0.3f);
        var head = new ClothSphere(effector.Transform, new Vector3(-0.2f, 0f, 0f), 0.25f);
        // A pair whose two ends are the same sphere has no length and acts as a ball.
        var tail = capsule ? new ClothSphere(effector.Transform, new Vector3(0.2f, 0f, 0f), 0.25f) : head;
        cloth.sphereColliders = [new ClothSpherePair(head, tail)];

        for (var i = 0; i < 60; i++)
        {
            // Sixty moves of 0.01 carry the centre from z -0.3 to 0.3. Each is small against the
            // radius, so the sheet is pushed along rather than jumped over.
            effector.Transform.Position += new Vector3(0f, 0f, 0.01f);
            runtime.Step();
        }

        var pushed = 0;
        foreach (var p in cloth.Vertices)
        {
            Assert.True(DistanceToSegment(p, head.WorldCenter, tail.WorldCenter) >= 0.25f, $"{p} is inside the collider");
            if (p.Z > 0.05f)
                pushed++;
        }

        // Without this count the distance check would also pass if the cloth had slipped around or
        // through the collider and hung still.
        Assert.True(pushed > 3, "the collider never pushed the cloth");

        cloth.sphereColliders = [];
        // With the collider gone the sheet must swing back to the plane of the rail.
        runtime.Run(300);
        Assert.All(cloth.Vertices.ToArray(), p => Assert.Equal(0f, p.Z, 0.02f));
    }

    [Fact]
    public void A_cloth_at_rest_with_nothing_near_sleeps_and_wakes_when_a_sphere_comes_near_or_its_object_moves()
    {
        var runtime = new EngineRuntime(new ManualClock());
        var cloth = Curtain();
        var effector = new GameObject("Effector");
        effector.Transform.Position = new Vector3(5f, Rail.Y - 0.5f, 0f);
        cloth.sphereColliders = [ClothSpherePair.Ball(new ClothSphere(effector.Transform, Vector3.Zero, 0.25f))];
        runtime.Run(120);
        Assert.True(cloth.IsAsleep, "a cloth with nothing near still steps");
        // An unchanged mesh version shows that a sleeping cloth does not rewrite its mesh either.
        var version = cloth.Mesh!.Version;
        runtime.Run(10);
        Assert.Equal(version, cloth.Mesh.Version);

        // The ball now reaches from z -0.35 to 0.15, straight through the plane of the sheet, so
        // it must wake the cloth in the next frame.
        effector.Transform.Position = new Vector3(0f, Rail.Y - 0.5f, -0.1f);
        runtime.Run(1);
        Assert.False(cloth.IsAsleep);
        runtime.Run(30);
        Assert.Contains(cloth.Vertices.ToArray(), p => p.Z > 0.1f);

        effector.Transform.Position = new Vector3(5f, Rail.Y - 0.5f, 0f);
        // The cloth needs time to swing out before it can fall asleep a second time.
        runtime.Run(400);
        Assert.True(cloth.IsAsleep);
        cloth.Transform.Position += new Vector3(0.5f, 0f, 0f);
        runtime.Run(1);
        Assert.False(cloth.IsAsleep);
        // Vertex 0 is the pinned corner, which has to follow the object in the very frame that
        // wakes the cloth.
        Assert.Equal(cloth.Transform.TransformPoint(new Vector3(-0.5f, 0f, 0f)), cloth.Vertices[0]);
    }

    /// <summary>
    /// Checks that one near ball is still found among many far ones, with and without a capsule
    /// that is near the whole sheet.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void In_a_crowd_of_two_hundred_balls_the_cloth_parts_for_the_one_walking_through_it(bool longCapsuleToo)
    {
        var runtime = new EngineRuntime(new ManualClock());
        var cloth = Curtain();
        var crowd = new List<ClothSpherePair>();
        var far = new GameObject("Crowd").Transform;
        // Ten rows of twenty balls, 3 apart, with z from 4 to 31: all are far from the sheet at z
        // 0.
        for (var i = 0; i < 200; i++)
            crowd.Add(ClothSpherePair.Ball(new ClothSphere(null, new Vector3(-30f + ((i % 20) * 3f), 1f, 4f + ((i / 20) * 3f)), 0.4f)));
        if (longCapsuleToo)
        {
            // A capsule across the whole crowd, lying just clear of the cloth: near every patch, touching none.
            crowd.Add(new ClothSpherePair(new ClothSphere(far, new Vector3(-40f, 1f, 0.8f), 0.3f), new ClothSphere(far, new Vector3(40f, 1f, 0.8f), 0.3f)));
        }

        var walker = new GameObject("Walker");
        walker.Transform.Position = new Vector3(0.1f, Rail.Y - 0.5f, -1f);
        // Placed in the middle of the list, so that handling only its first or last entries would
        // miss the walker.
        crowd.Insert(137, ClothSpherePair.Ball(new ClothSphere(walker.Transform, Vector3.Zero, 0.25f)));
        cloth.sphereColliders = [.. crowd];
        runtime.Run(120);

        for (var i = 0; i < 60; i++)
        {
            // The walker goes from z -1 to 0.2, so its front ends at 0.45, still short of the
            // capsule's surface at 0.5.
            walker.Transform.Position += new Vector3(0f, 0f, 0.02f);
            runtime.Step();
        }

        Assert.All(cloth.Vertices.ToArray(), p => Assert.True(Vector3.Distance(p, walker.Transform.Position) >= 0.25f, $"{p} is inside the walker"));
        Assert.Contains(cloth.Vertices.ToArray(), p => p.Z > 0.1f);
    }

    [Fact]
    public void The_cloth_draws_through_its_renderer_with_a_mesh_in_the_object_space()
    {
        var runtime = new EngineRuntime(new ManualClock());
        var go = new GameObject("Banner");
        go.Transform.Position = Rail;
        // The scale of 2 tells the two spaces apart: mesh vertices are local and must pass through
        // the transform to match the world-space ones. It also makes the banner hang 2 deep.
        go.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        var renderer = go.AddComponent<MeshRenderer>();
        var cloth = go.AddComponent<Cloth>();
        cloth.externalAcceleration = new Vector3(0f, 0f, 3f);
        var version = cloth.Mesh!.Version;

        runtime.Run(60);

        Assert.Same(cloth.Mesh, renderer.mesh);
        Assert.True(cloth.Mesh.Version > version);
        Assert.Equal(cloth.columns * cloth.rows, cloth.Mesh.vertices.Length);
        for (var i = 0; i < cloth.Vertices.Length; i++)
            Assert.True(Vector3.Distance(go.Transform.TransformPoint(cloth.Mesh.vertices[i]), cloth.Vertices[i]) < 1e-4f);
        Assert.True(cloth.Vertices[^1].Z > 0.1f, "the wind blew nothing");
        // The wide tolerance allows for the wind, which swings the bottom edge outward and so
        // lifts it.
        Assert.Equal(Rail.Y - 2f, cloth.Vertices[^1].Y, 0.6f);
    }

    private static Cloth Curtain()
    {
        var go = new GameObject("Curtain");
        go.Transform.Position = Rail;
        var cloth = go.AddComponent<Cloth>();
        cloth.columns = 8;
        cloth.rows = 8;
        // The grid size is set after the component was added, so the sheet has to be laid out anew
        // with 8 by 8 vertices.
        cloth.ResetPose();
        return cloth;
    }

    private static float DistanceToSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        // Clamping t keeps the nearest point between the two ends. Equal ends would divide by
        // zero, so t is 0 there and the result is the distance to a single sphere's centre.
        var t = ab.LengthSquared() > 0f ? Math.Clamp(Vector3.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f) : 0f;
        return Vector3.Distance(p, a + (ab * t));
    }
}
