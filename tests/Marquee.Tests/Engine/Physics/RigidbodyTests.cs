/*
 * Runs rigid bodies through the fixed 0.02 s physics steps and compares velocity and position with
 * textbook values. Each test creates a runtime first, since a body joins the engine that is
 * current when it is made, then adds bodies with Body, changes their settings and runs frames.
 * Frames and physics steps differ in length, so run lengths are chosen to contain enough whole
 * steps. World-wide settings such as the ground height are reached through PhysicsWorld.
 */
using System.Numerics;
using Marquee.Engine.Frames;
using Marquee.Engine.Logging;
using Marquee.Engine.Objects;
using Marquee.Engine.Physics;
using Marquee.Engine.Timing;

namespace Marquee.Tests.Engine.Physics;

public sealed class RigidbodyTests
{
    /// <summary>50 physics steps: one second of simulated time at 60 frames a second (the first frame has no time).</summary>
    private const int OneSecond = 61;

    [Fact]
    public void A_falling_body_gains_the_pull_of_gravity_each_second_and_drag_slows_it()
    {
        var runtime = new EngineRuntime(new ManualClock());
        var free = Body("Free", Vector3.Zero);
        var dragged = Body("Dragged", Vector3.Zero);
        dragged.drag = 2f;

        runtime.Run(OneSecond);

        Assert.Equal(-9.81f, free.velocity.Y, 0.01f);
        // The exact fall is 4.905. Summing 50 steps of 0.02 s misses that by about 0.1, hence the
        // wide tolerance.
        Assert.Equal(-0.5f * 9.81f, free.Transform.Position.Y, 0.15f);
        // Both velocities are negative, so 0.6 of the free speed is the lower bound. Drag of 2
        // gives about 4.24 after a second, 0.43 of 9.81.
        Assert.InRange(dragged.velocity.Y, free.velocity.Y * 0.6f, free.velocity.Y * 0.3f);
    }

    /// <summary>
    /// Impulse and Force are divided by the mass of 2, the other two are not. Force and
    /// Acceleration also act over one step: 100 × 0.02 = 2 for the latter.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Impulse, 2f, 1f)]
    [InlineData(ForceMode.VelocityChange, 2f, 2f)]
    [InlineData(ForceMode.Force, 50f, 1f)] // 100 N for one 0.02 s step on 2 kg
    [InlineData(ForceMode.Acceleration, 100f, 2f)]
    public void Forces_change_the_velocity_by_their_mode(ForceMode mode, float push, float expectedSpeed)
    {
        var runtime = new EngineRuntime(new ManualClock());
        var body = Body("Pushed", Vector3.Zero);
        body.mass = 2f;
        body.useGravity = false;
        runtime.Run(2);

        // The Force case doubles its push of 50 to the 100 N that yield a speed of 1.
        body.AddForce(new Vector3(push * (mode == ForceMode.Force ? 2f : 1f), 0f, 0f), mode);
        // Three frames hold at least two physics steps, so a force that was not cleared after its
        // first step would show up as too much speed.
        runtime.Run(3);

        Assert.Equal(expectedSpeed, body.velocity.X, 0.001f);
        runtime.Run(30);
        Assert.Equal(expectedSpeed, body.velocity.X, 0.001f);
    }

    [Fact]
    public void A_kinematic_body_stays_where_code_puts_it_and_reports_how_fast_it_was_moved()
    {
        // One frame per physics step, so every step sees exactly one frame's move.
        var runtime = new EngineRuntime(new ManualClock(0.02));
        var body = Body("Hook", new Vector3(0f, 2f, 0f));
        body.isKinematic = true;
        runtime.Run(OneSecond);
        Assert.Equal(new Vector3(0f, 2f, 0f), body.Transform.Position);

        for (var i = 0; i < 30; i++)
        {
            // A move of 0.06 in a step of 0.02 s is a speed of 3, which the body must derive from
            // its changed position.
            body.Transform.Position += new Vector3(0.06f, 0f, 0f);
            runtime.Step();
        }

        Assert.Equal(3f, body.velocity.X, 0.01f);
        Assert.Equal(2f, body.Transform.Position.Y);
    }

    [Fact]
    public void A_body_with_a_radius_comes_to_rest_on_the_ground()
    {
        var runtime = new EngineRuntime(new ManualClock());
        var ball = Body("Ball", new Vector3(0f, 3f, 0f));
        // The radius is what makes a body land: the ball rests with its centre 0.1 above the
        // ground, while the point, left without one, falls through.
        ball.radius = 0.1f;
        ball.velocity = new Vector3(2f, 0f, 0f);
        var point = Body("Point", new Vector3(1f, 3f, 0f));
        PhysicsWorld.Current.GroundHeight = 0f;

        runtime.Run(300);

        Assert.Equal(0.1f, ball.Transform.Position.Y, 0.001f);
        // The length covers the sideways speed of 2 too, so the ground has to stop the rolling as
        // well as the fall.
        Assert.True(ball.velocity.Length() < 0.01f);
        Assert.True(point.Transform.Position.Y < -10f, "a body without a radius has nothing to land with");
    }

    [Fact]
    public void A_spinning_body_turns_by_its_angular_velocity()
    {
        var runtime = new EngineRuntime(new ManualClock());
        var body = Body("Top", Vector3.Zero);
        body.useGravity = false;
        body.angularDrag = 0f;
        // Half a turn a second about Y, so after one second the forward axis points to -Z. Drag is
        // off because it would cut the turn short.
        body.angularVelocity = new Vector3(0f, MathF.PI, 0f);

        runtime.Run(OneSecond);

        var forward = body.Transform.Forward;
        Assert.Equal(-1f, forward.Z, 0.01f);
        Assert.Equal(0f, forward.Y, 0.001f);
    }

    [Fact]
    public void Disabled_bodies_and_bodies_of_another_engine_are_not_stepped()
    {
        // The order matters here: the old body is made while the first engine is current, the
        // other two after the second has taken over.
        var first = new EngineRuntime(new ManualClock());
        var old = Body("Old", Vector3.Zero);
        var second = new EngineRuntime(new ManualClock());
        var parked = Body("Parked", Vector3.Zero);
        parked.Enabled = false;
        var live = Body("Live", Vector3.Zero);

        second.Run(OneSecond);

        Assert.Equal(Vector3.Zero, old.Transform.Position);
        Assert.Equal(Vector3.Zero, parked.Transform.Position);
        Assert.True(live.Transform.Position.Y < -1f);
        Assert.NotSame(PhysicsWorld.For(first), PhysicsWorld.For(second));
        // Only the live body counts, since a disabled one is not kept among the world's bodies.
        Assert.Equal(1, PhysicsWorld.For(second).BodyCount);
    }

    [Fact]
    public void A_body_without_a_usable_mass_warns_once_and_still_moves()
    {
        var runtime = new EngineRuntime(new ManualClock());
        // Capture starts before the body exists, so a warning given at any point of its life is
        // caught. A single one must remain after 50 steps.
        using var log = Log.Capture();
        var body = Body("Weightless", Vector3.Zero);
        body.mass = 0f;

        runtime.Run(OneSecond);

        Assert.Single(log.Warnings);
        Assert.True(float.IsFinite(body.Transform.Position.Y) && body.Transform.Position.Y < -1f);
    }

    private static Rigidbody Body(string name, Vector3 position)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        return go.AddComponent<Rigidbody>();
    }
}
