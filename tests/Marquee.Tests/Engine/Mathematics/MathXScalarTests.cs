/*
 * Checks the scalar and vector helpers with worked numbers, mostly at the ends of their ranges:
 * half turns, empty ranges, overshooting steps and zero time. The SmoothDamp tests run whole
 * simulations instead, passing the velocity back in by reference on each step, because the motion
 * depends on that carried state.
 */
using System.Numerics;
using Marquee.Engine.Mathematics;

namespace Marquee.Tests.Engine.Mathematics;

public sealed class MathXScalarTests
{
    /// <summary>
    /// Being a float, this is taken by Assert.Equal as a tolerance and not as a number of decimal
    /// places.
    /// </summary>
    private const float Near = 1e-4f;

    /// <summary>
    /// Results lie above -180 and up to 180: a target of -180 gives 180, and 190 gives -170. Whole
    /// turns drop out, so 720 to 45 is 45.
    /// </summary>
    [Theory]
    [InlineData(10, 350, -20)]
    [InlineData(350, 10, 20)]
    [InlineData(0, 180, 180)]
    [InlineData(0, -180, 180)]
    [InlineData(0, 190, -170)]
    [InlineData(720, 45, 45)]
    [InlineData(-30, 30, 60)]
    public void DeltaAngle_is_the_shortest_signed_turn(float current, float target, float expected) =>
        Assert.Equal(expected, MathX.DeltaAngle(current, target), Near);

    /// <summary>
    /// A range may run downwards: from 10 to 0, the value 2 gives (2 - 10) / (0 - 10) = 0.8. The
    /// range from 3 to 3 gives 0 instead of dividing zero by zero.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 5, 0.5f)]
    [InlineData(10, 0, 2, 0.8f)]
    [InlineData(0, 10, 20, 1)]
    [InlineData(0, 10, -5, 0)]
    [InlineData(3, 3, 3, 0)]
    public void InverseLerp_is_clamped_and_safe_on_an_empty_range(float a, float b, float value, float expected) =>
        Assert.Equal(expected, MathX.InverseLerp(a, b, value), Near);

    [Fact]
    public void MoveTowards_never_passes_the_target()
    {
        Assert.Equal(3f, MathX.MoveTowards(0, 10, 3));
        Assert.Equal(10f, MathX.MoveTowards(9, 10, 3));
        Assert.Equal(-3f, MathX.MoveTowards(0, -10, 3));
        Assert.Equal(new Vector3(0, 0, 3), MathX.MoveTowards(Vector3.Zero, new Vector3(0, 0, 10), 3));
        Assert.Equal(new Vector3(1, 2, 3), MathX.MoveTowards(new Vector3(1, 2, 2.5f), new Vector3(1, 2, 3), 3));
        // No distance is left, so there is no direction to step in and even a negative step must
        // leave the point alone.
        Assert.Equal(Vector3.One, MathX.MoveTowards(Vector3.One, Vector3.One, -1));
    }

    [Fact]
    public void Clamps_and_unclamped_lerps_do_what_their_names_say()
    {
        Assert.Equal(1f, MathX.Clamp01(1.5f));
        Assert.Equal(0f, MathX.Clamp01(-0.5f));
        Assert.Equal(2f, MathX.Clamp(5f, 0f, 2f));
        Assert.Equal(15f, MathX.LerpUnclamped(0f, 10f, 1.5f));
        Assert.Equal(10f, MathX.Lerp(0f, 10f, 1.5f));
        Assert.Equal(new Vector3(-1, 0, 0), MathX.LerpUnclamped(Vector3.Zero, Vector3.UnitX, -1f));
    }

    /// <summary>
    /// The tolerance grows with the values: a gap of 0.5 passes at a million, while 0.001 fails at
    /// 1. Near zero a small floor still lets 1e-7 through.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.0000001f, true)]
    [InlineData(1e6f, 1000000.5f, true)]
    [InlineData(0f, 1e-7f, true)]
    [InlineData(0f, 1e-3f, false)]
    [InlineData(1f, 1.001f, false)]
    public void Approximately_allows_for_float_rounding_only(float a, float b, bool expected) =>
        Assert.Equal(expected, MathX.Approximately(a, b));

    [Fact]
    public void SmoothDamp_arrives_without_passing_and_without_caring_about_the_frame_rate()
    {
        float Run(int steps, float dt)
        {
            var value = 0f;
            var velocity = 0f;
            for (var i = 0; i < steps; i++)
                value = MathX.SmoothDamp(value, 10f, ref velocity, 0.3f, dt);
            return value;
        }

        // Both runs cover one second, in 60 short steps or 20 long ones.
        Assert.Equal(Run(60, 1f / 60f), Run(20, 1f / 20f), 1e-3f);
        var x = 0f;
        var v = 0f;
        for (var i = 0; i < 120; i++)
        {
            x = MathX.SmoothDamp(x, 10f, ref v, 0.3f, 1f / 60f);
            Assert.InRange(x, 0f, 10f);
        }

        Assert.Equal(10f, x, 1e-3f);
        // With no time passed the value stays put, although the target has jumped to 0.
        Assert.Equal(x, MathX.SmoothDamp(x, 0f, ref v, 0.3f, 0f));
    }

    [Fact]
    public void SmoothDamp_of_a_point_follows_a_moving_target_like_a_camera()
    {
        var camera = Vector3.Zero;
        var velocity = Vector3.Zero;
        var target = Vector3.Zero;
        const float dt = 1f / 60f;
        for (var i = 0; i < 300; i++)
        {
            target += new Vector3(2f, 0f, 1f) * dt;
            camera = MathX.SmoothDamp(camera, target, ref velocity, 0.2f, dt);
        }

        // A critically damped follower trails a steady target by speed x smoothing time.
        Assert.InRange(Vector3.Distance(target, camera), 0f, new Vector3(2f, 0f, 1f).Length() * 0.2f + 0.05f);
        // Five seconds are 25 smoothing times, so the follower has settled at the target's own
        // speed, √5 or about 2.236.
        Assert.Equal(new Vector3(2f, 0f, 1f).Length(), velocity.Length(), 0.01f);

        var capped = Vector3.Zero;
        var cappedVelocity = Vector3.Zero;
        capped = MathX.SmoothDamp(capped, new Vector3(100, 0, 0), ref cappedVelocity, 0.2f, dt, maxSpeed: 5f);
        // At 5 units a second, one frame covers at most about 0.083 of the 100 units.
        Assert.InRange(capped.X, 0f, 5f * dt);
    }
}
