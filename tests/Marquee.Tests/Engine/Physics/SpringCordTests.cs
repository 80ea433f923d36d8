/*
 * Hangs chains of bodies on spring joints and checks where they settle, how they follow a moving
 * end, and when they sleep and wake. Cord builds a fixed base with all links stacked at the same
 * point, so each test begins with the cord dropping and unfolding. The tests then run long enough
 * for it to come to rest and compare it with the static balance of spring, weight and rest length.
 * The joint limits are also tested alone, on one body without gravity.
 */
using System.Numerics;
using Marquee.Engine.Frames;
using Marquee.Engine.Objects;
using Marquee.Engine.Physics;
using Marquee.Engine.Timing;

namespace Marquee.Tests.Engine.Physics;

public sealed class SpringCordTests
{
    private const float Gravity = 9.81f;
    private static readonly Vector3 Top = new(0f, 3f, 0f);

    /// <summary>
    /// For the last case stiffness × step² / mass is 20000 × 0.0004 / 0.01 = 800. A plain explicit
    /// step would blow up far below that, so this row guards the stability of the solver.
    /// </summary>
    [Theory]
    [InlineData(4, 100f, 10f, 0.1f, 0f)] // the rope's own links
    [InlineData(4, 100f, 10f, 0.1f, 0.25f)]
    [InlineData(3, 40f, 4f, 0.5f, 0.3f)] // soft and lively
    [InlineData(6, 2000f, 2f, 0.05f, 0.1f)] // stiff and light
    [InlineData(4, 20000f, 0f, 0.01f, 0f)] // far stiffer than one step can follow, and undamped
    public void A_cord_dropped_from_its_top_settles_where_each_spring_carries_the_links_below_it(int links, float spring, float damper, float mass, float rest)
    {
        var runtime = new EngineRuntime(new ManualClock());
        var (_, cord) = Cord(links, spring, damper, mass, rest);

        runtime.Run(900);

        var depth = 0f;
        for (var i = 0; i < links; i++)
        {
            // Spring i carries its own link and those below, links - i in all. In the first case
            // the top spring stretches 4 × 0.1 × 9.81 / 100, about 0.039, and the last link ends
            // about 0.098 down.
            depth += rest + ((links - i) * mass * Gravity / spring);
            var position = cord[i].Transform.Position;
            Assert.Equal(Top.Y - depth, position.Y, 0.01f);
            // The links start on top of each other, where a joint has no direction, so this checks
            // that they drop without drifting sideways.
            Assert.Equal(0f, new Vector2(position.X, position.Z).Length(), 0.001f);
            Assert.True(cord[i].velocity.Length() < 0.01f, $"link {i} still moves at {cord[i].velocity}");
        }
    }

    [Fact]
    public void A_cord_pulled_by_a_moving_end_follows_it_and_stretches_evenly_between_its_ends()
    {
        var runtime = new EngineRuntime(new ManualClock());
        var (_, cord) = Cord(4, 100f, 10f, 0.1f, 0f);
        var tail = cord[^1];
        // The last link is now driven by the test, which leaves three free links between two held
        // ends.
        tail.isKinematic = true;
        var start = Top;
        var end = new Vector3(3f, 1f, 2f);
        var swung = false;

        for (var frame = 0; frame < 600; frame++)
        {
            // The end travels for 60 frames and then stays put, which gives the cord 240 frames to
            // calm down before its shape is checked from frame 300 on.
            var t = Math.Clamp(frame / 60f, 0f, 1f);
            var anchor = Vector3.Lerp(start, end, t);
            tail.Transform.Position = anchor;
            runtime.Step();
            // Compared exactly, because the springs must not move a kinematic body at all.
            Assert.Equal(anchor, tail.Transform.Position);
            swung |= cord[1].Transform.Position.X > 0.5f;
            if (frame >= 300)
                AssertEvenlyOnTheLine(cord, start, end);
        }

        Assert.True(swung, "the links never left the base");
    }

    private static void AssertEvenlyOnTheLine(Rigidbody[] cord, Vector3 start, Vector3 end)
    {
        for (var i = 0; i < cord.Length - 1; i++)
        {
            var p = cord[i].Transform.Position;
            var along = Vector3.Dot(p - start, end - start) / (end - start).LengthSquared();
            var closest = start + ((end - start) * along);
            // With no rest length, equal springs share the distance equally, so the free links sit
            // at 1/4, 1/2 and 3/4.
            Assert.Equal((i + 1) / (float)cord.Length, along, 0.03f);
            // Weight makes the cord sag a little: the middle link hangs about 0.02 low, within the
            // 0.05 allowed.
            Assert.True(Vector3.Distance(p, closest) < 0.05f, $"link {i} hangs {Vector3.Distance(p, closest)} off the line");
        }
    }

    [Fact]
    public void Shortening_the_rest_length_reels_the_cord_in_and_lengthening_lets_it_out()
    {
        var runtime = new EngineRuntime(new ManualClock());
        var (joints, cord) = Cord(3, 100f, 10f, 0.1f, 0.5f);
        runtime.Run(300);
        // Three rest lengths of 0.5 give 1.5. The weight stretches the springs by about 0.06 in
        // all, which the tolerance absorbs.
        Assert.Equal(Top.Y - 1.5f, cord[^1].Transform.Position.Y, 0.1f);

        foreach (var joint in joints)
            joint.maxDistance = 0.1f;
        runtime.Run(300);
        Assert.Equal(Top.Y - 0.3f, cord[^1].Transform.Position.Y, 0.1f);

        foreach (var joint in joints)
            joint.maxDistance = 0.8f;
        runtime.Run(300);
        Assert.Equal(Top.Y - 2.4f, cord[^1].Transform.Position.Y, 0.1f);
    }

    /// <summary>
    /// One way of disturbing a resting cord for each case of the switch below. It is public because
    /// the public test method takes it as a parameter.
    /// </summary>
    public enum Disturbance
    {
        TopMoved,
        LinkPushed,
        LinkMovedByCode,
        JointShortened,
        GravityTurned,
    }

    [Theory]
    [InlineData(Disturbance.TopMoved)]
    [InlineData(Disturbance.LinkPushed)]
    [InlineData(Disturbance.LinkMovedByCode)]
    [InlineData(Disturbance.JointShortened)]
    [InlineData(Disturbance.GravityTurned)]
    public void A_settled_cord_sleeps_whole_and_wakes_whole_when_something_disturbs_it(Disturbance disturbance)
    {
        var runtime = new EngineRuntime(new ManualClock());
        var (joints, cord) = Cord(4, 100f, 10f, 0.1f, 0.2f);
        // The first joint is connected to the fixed base, so this is the body the cord hangs from.
        var top = joints[0].connectedBody!;
        runtime.Run(600);
        Assert.All(cord, link => Assert.True(link.IsSleeping, $"{link.GameObject.Name} is awake at rest"));
        var rested = cord[^1].Transform.Position;
        runtime.Run(60);
        // Exact equality shows that a sleeping cord is not stepped, not even by tiny amounts.
        Assert.Equal(rested, cord[^1].Transform.Position);

        switch (disturbance)
        {
            case Disturbance.TopMoved:
                top.Transform.Position += new Vector3(1f, 0f, 0f);
                break;
            case Disturbance.LinkPushed:
                cord[1].AddForce(new Vector3(0f, 0f, 0.5f), ForceMode.Impulse);
                break;
            case Disturbance.LinkMovedByCode:
                cord[2].Transform.Position += new Vector3(0f, 0f, 0.5f);
                break;
            case Disturbance.JointShortened:
                foreach (var joint in joints)
                    joint.maxDistance = 0.05f;
                break;
            case Disturbance.GravityTurned:
                PhysicsWorld.Current.Gravity = new Vector3(9.81f, 0f, 0f);
                break;
        }

        runtime.Run(2);
        // Each link must be awake, though some disturbances touch only one body, so waking has to
        // spread along the joints. Two frames are enough to contain a physics step.
        Assert.All(cord, link => Assert.False(link.IsSleeping, $"{link.GameObject.Name} slept through it"));
        runtime.Run(30);
        Assert.True(Vector3.Distance(rested, cord[^1].Transform.Position) > 0.02f, "the end of the cord never moved");
    }

    /// <summary>
    /// Between 1 and 2 from its anchor the joint exerts no force. Outside that range it brings the
    /// body back to the nearer limit.
    /// </summary>
    [Fact]
    public void A_slack_joint_pulls_only_past_its_rest_length_and_pushes_only_inside_its_minimum()
    {
        var runtime = new EngineRuntime(new ManualClock());
        runtime.Step();
        // Without gravity the joint is the only thing that can move the body, so standing still at
        // 1.5 proves it is slack.
        PhysicsWorld.Current.Gravity = Vector3.Zero;
        var go = new GameObject("Loose");
        var body = go.AddComponent<Rigidbody>();
        var joint = go.AddComponent<SpringJoint>();
        // No body is connected, so the anchor is a fixed point in the world and the distance is
        // the body's X.
        joint.connectedAnchor = Vector3.Zero;
        joint.minDistance = 1f;
        joint.maxDistance = 2f;
        // Strong damping lets the body creep up to the limit instead of being flung on through the
        // slack range, where nothing pulls it back.
        joint.damper = 60f;

        go.Transform.Position = new Vector3(1.5f, 0f, 0f);
        runtime.Run(30);
        Assert.Equal(new Vector3(1.5f, 0f, 0f), go.Transform.Position);

        go.Transform.Position = new Vector3(3f, 0f, 0f);
        runtime.Run(300);
        Assert.Equal(2f, joint.CurrentDistance, 0.01f);

        go.Transform.Position = new Vector3(0.2f, 0f, 0f);
        // Clears the speed left from the first approach, so that only the minimum distance acts in
        // the second.
        body.velocity = Vector3.Zero;
        runtime.Run(300);
        Assert.Equal(1f, joint.CurrentDistance, 0.01f);
    }

    /// <summary>A kinematic base at the top and links hanging from it, each joint added before its body as ropes build them.</summary>
    private static (SpringJoint[] Joints, Rigidbody[] Links) Cord(int count, float spring, float damper, float mass, float rest)
    {
        var baseObject = new GameObject("Base");
        baseObject.Transform.Position = Top;
        var previous = baseObject.AddComponent<Rigidbody>();
        // Kinematic, so the weight of the cord cannot pull the base down.
        previous.isKinematic = true;
        var joints = new SpringJoint[count];
        var links = new Rigidbody[count];
        for (var i = 0; i < count; i++)
        {
            var link = new GameObject($"Link{i}");
            link.Transform.Position = Top;
            var joint = link.AddComponent<SpringJoint>();
            // Each joint holds its link to the body above: the base for the first, the link made
            // just before for the others.
            joint.connectedBody = previous;
            joint.spring = spring;
            joint.damper = damper;
            joint.maxDistance = rest;
            var body = link.AddComponent<Rigidbody>();
            body.mass = mass;
            body.drag = 0.1f;
            body.angularDrag = 0.1f;
            joints[i] = joint;
            // The new body also becomes the one that the next link hangs from, so the arrays run
            // from top to bottom.
            links[i] = previous = body;
        }

        return (joints, links);
    }
}
