/*
 * Pins down the conventions of the rotation helpers: angles in degrees, +Z as forward, +Y as up,
 * and Euler turns about Z, then X, then Y. Most checks turn a known vector or measure the angle
 * between two rotations instead of comparing components, because one rotation can be written with
 * different angles or with the opposite sign. The rest cover blending and stepping, with the
 * inputs where a plain formula would divide by almost zero.
 */
using System.Numerics;
using Marquee.Engine.Mathematics;

namespace Marquee.Tests.Engine.Mathematics;

public sealed class MathXRotationTests
{
    private const float Degrees = 0.01f;
    private const float RoundTripDegrees = 0.001f;
    private const float Near = 1e-4f;

    /// <summary>
    /// Rows at or near a pitch of 90 or -90 press on gimbal lock, where Y and Z turn about the same
    /// axis and cannot be told apart. The others bring in negative angles and angles above 360.
    /// </summary>
    public static TheoryData<float, float, float> EulerAngles() => new()
    {
        { 0, 0, 0 },
        { 30, 45, 60 },
        { -10, 370, 5 },
        { 89.9f, 10, 20 },
        { 89.99f, 30, 50 },
        { -89.7f, 250, 290 },
        { 90, 30, 0 },
        { -90, 0, 45 },
        { 180, 0, 0 },
        { 45, 180, 270 },
        { 359, 1, 359 },
    };

    [Theory]
    [MemberData(nameof(EulerAngles))]
    public void Euler_angles_read_back_give_the_same_rotation(float x, float y, float z)
    {
        var rotation = MathX.Euler(x, y, z);

        var angles = MathX.ToEuler(rotation);

        // The rotations are compared, not the angles: -10 may come back as 350 and 370 as 10.
        Assert.InRange(MathX.Angle(rotation, MathX.Euler(angles)), 0f, RoundTripDegrees);
        Assert.All([angles.X, angles.Y, angles.Z], a => Assert.InRange(a, 0f, 360f - float.Epsilon));
    }

    [Fact]
    public void Euler_turns_about_z_then_x_then_y()
    {
        AssertNear(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, MathX.Euler(0, 90, 0)));
        AssertNear(-Vector3.UnitY, Vector3.Transform(Vector3.UnitZ, MathX.Euler(90, 0, 0)));
        AssertNear(Vector3.UnitY, Vector3.Transform(Vector3.UnitX, MathX.Euler(0, 0, 90)));

        var v = new Vector3(0.3f, -0.5f, 0.8f);
        // The innermost call acts first, so this is 25 about Z, 40 about X, 70 about Y, and must
        // match the single call below.
        var stepByStep = Vector3.Transform(Vector3.Transform(Vector3.Transform(v, MathX.Euler(0, 0, 25)), MathX.Euler(40, 0, 0)), MathX.Euler(0, 70, 0));
        AssertNear(stepByStep, Vector3.Transform(v, MathX.Euler(40, 70, 25)));
    }

    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(1, 0, 0)]
    [InlineData(-3, 2, -1)]
    [InlineData(0, -5, 0.01f)]
    [InlineData(0, 1, 0)]
    public void LookRotation_points_forward_along_the_direction_and_keeps_up(float x, float y, float z)
    {
        var direction = new Vector3(x, y, z);

        var rotation = MathX.LookRotation(direction);

        AssertNear(Vector3.Normalize(direction), Vector3.Transform(Vector3.UnitZ, rotation));
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        // Looking almost straight up or down leaves no clear level direction for the right axis,
        // so (0, 1, 0) and (0, -5, 0.01) are checked for forward only.
        if (MathF.Abs(Vector3.Normalize(direction).Y) < 0.99f)
        {
            Assert.InRange(right.Y, -Near, Near);
            Assert.True(Vector3.Transform(Vector3.UnitY, rotation).Y > 0f, "the camera is upside down");
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.25f)]
    [InlineData(1f)]
    [InlineData(1.5f)]
    [InlineData(2f)]
    [InlineData(-0.5f)]
    public void SlerpUnclamped_keeps_turning_at_the_same_rate_past_both_ends(float t)
    {
        var quarterTurn = MathX.Euler(0, 90, 0);
        // The turn grows in proportion to t beyond the ends too: 1.5 gives 135 degrees and -0.5
        // gives -45.
        var expected = MathX.Euler(0, 90 * t, 0);

        Assert.InRange(MathX.Angle(expected, MathX.SlerpUnclamped(Quaternion.Identity, quarterTurn, t)), 0f, Degrees);
        // The same rotation written with the opposite sign still takes the short way.
        Assert.InRange(MathX.Angle(expected, MathX.SlerpUnclamped(Quaternion.Identity, -quarterTurn, t)), 0f, Degrees);
    }

    [Fact]
    public void Blends_of_nearly_equal_rotations_stay_finite_and_unit()
    {
        var a = MathX.Euler(10, 20, 30);
        // About 0.00001 degrees from a, so the sine that a slerp divides by is nearly zero and an
        // unguarded blend could give NaN.
        var b = MathX.Euler(10, 20, 30.00001f);

        var results = new[] { MathX.SlerpUnclamped(a, b, 0.5f), MathX.SlerpUnclamped(a, b, 3f), MathX.Nlerp(a, -b, 0.5f) };

        Assert.All(results, q => Assert.InRange(q.Length(), 1f - Near, 1f + Near));
        Assert.All(results, q => Assert.InRange(MathX.Angle(a, q), 0f, Degrees));
    }

    [Fact]
    public void Nlerp_blends_rotations_the_short_way_and_vectors_to_unit_length()
    {
        // The negated quaternion is the same quarter turn. Blended without flipping its sign, it
        // would give -135 degrees instead of 45.
        var halfway = MathX.Nlerp(Quaternion.Identity, -MathX.Euler(0, 90, 0), 0.5f);
        Assert.InRange(MathX.Angle(MathX.Euler(0, 45, 0), halfway), 0f, Degrees);

        AssertNear(Vector3.Normalize(new Vector3(1, 0, 1)), MathX.Nlerp(Vector3.UnitX, Vector3.UnitZ, 0.5f));
        // Halfway between opposite vectors the sum is zero and has no direction, so zero is
        // expected, not NaN.
        Assert.Equal(Vector3.Zero, MathX.Nlerp(Vector3.UnitX, -Vector3.UnitX, 0.5f));
    }

    [Fact]
    public void Vector_slerp_turns_the_direction_and_blends_the_length()
    {
        // Halfway from a length-1 X to a length-2 Z: 45 degrees round, 1.5 long.
        AssertNear(Vector3.Normalize(new Vector3(1, 0, 1)) * 1.5f, MathX.SlerpUnclamped(Vector3.UnitX, new Vector3(0, 0, 2), 0.5f));
        // At t = 2 the 90 degree turn becomes 180, from X through Z to -X, and the length runs on
        // from 1 past 2 to 3.
        AssertNear(new Vector3(-3, 0, 0), MathX.SlerpUnclamped(Vector3.UnitX, new Vector3(0, 0, 2), 2f));

        // Opposite vectors do not settle which way to turn, so only the unit length and the right
        // angle to X are checked.
        var opposite = MathX.SlerpUnclamped(Vector3.UnitX, -Vector3.UnitX, 0.5f);
        Assert.InRange(opposite.Length(), 1f - Near, 1f + Near);
        Assert.InRange(MathF.Abs(opposite.X), 0f, Near);
    }

    [Fact]
    public void RotateTowards_steps_by_the_limit_and_stops_on_the_target()
    {
        var target = MathX.Euler(0, 90, 0);

        Assert.InRange(MathX.Angle(MathX.Euler(0, 30, 0), MathX.RotateTowards(Quaternion.Identity, target, 30)), 0f, Degrees);
        // The limit of 120 exceeds the 90 degrees left, so the result must be the target exactly,
        // with no tolerance.
        Assert.Equal(target, MathX.RotateTowards(Quaternion.Identity, target, 120));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < Near, $"expected {expected}, got {actual}");
}
