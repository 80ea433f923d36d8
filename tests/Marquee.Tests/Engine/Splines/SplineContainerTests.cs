/*
 * Checks curves made of knots, both directly on a Spline and through a SplineContainer, which adds
 * the transform of its object. The expected values come from shapes with known answers, namely
 * straight lines and a quarter circle, so lengths, positions and tangents can be worked out by
 * hand. The parameter runs from 0 to 1 by distance along the curve and not by knot. Tolerances
 * differ from test to test because some results are exact and others come from sampling or
 * approximation.
 */
using System.Numerics;
using Marquee.Engine.Frames;
using Marquee.Engine.Mathematics;
using Marquee.Engine.Objects;
using Marquee.Engine.Splines;
using Marquee.Engine.Templates;
using Marquee.Engine.Timing;

namespace Marquee.Tests.Engine.Splines;

public sealed class SplineContainerTests
{
    private const float Radius = 10f;

    /// <summary>Handle length that makes a cubic Bézier follow a quarter circle.</summary>
    private static readonly float Kappa = 4f / 3f * (MathF.Sqrt(2) - 1);

    /// <summary>
    /// xUnit constructs the class again for each test case, so each one begins with a new runtime
    /// before it makes any game object.
    /// </summary>
    public SplineContainerTests() => _ = new EngineRuntime(new ManualClock());

    [Theory]
    [InlineData(SplineMode.Smooth)]
    [InlineData(SplineMode.Bezier)]
    public void A_straight_curve_is_evenly_parameterised_by_distance(SplineMode mode)
    {
        // The knots divide the line unevenly, 2 units and then 8. A parameter counted by knots
        // would put 0.25 within the first 2 units; counted by distance it lies at 2.5.
        var container = Container(new Spline(mode, new SplineKnot(Vector3.Zero), new SplineKnot(new Vector3(2, 0, 0)), new SplineKnot(new Vector3(10, 0, 0))));

        Assert.Equal(10f, container.CalculateLength(), 3);
        // Distances are looked up in a sampled table: a tenth of a percent of the length is the promise.
        AssertNear(new Vector3(2.5f, 0, 0), container.EvaluatePosition(0.25f), 0.01f);
        AssertNear(new Vector3(7.5f, 0, 0), container.EvaluatePosition(0.75f), 0.01f);
        // The tangent is the change of position over the whole parameter range, so its length
        // equals the length of the curve, 10, and is not 1.
        AssertNear(new Vector3(10, 0, 0), container.EvaluateTangent(0.5f), 1e-3f);
    }

    [Theory]
    [InlineData(SplineMode.Smooth, 128)]
    [InlineData(SplineMode.Smooth, 2)]
    [InlineData(SplineMode.Bezier, 37)]
    public void Sampling_a_whole_curve_in_one_pass_gives_the_positions_of_each_parameter(SplineMode mode, int count)
    {
        var spline = new Spline(mode, new SplineKnot(Vector3.Zero, Vector3.Zero, new Vector3(0, 2, 0)), new SplineKnot(new Vector3(3, 1, 0), new Vector3(-1, 0, 0), new Vector3(1, 0, 0)), new SplineKnot(new Vector3(3, 0, 4)), new SplineKnot(new Vector3(-2, 0.5f, 5)));
        var points = new Vector3[count];

        spline.EvaluatePositions(points);

        // Equality is exact, so the single pass must reach the same parameters: i / 127 for 128
        // points, and just 0 and 1 for two points.
        for (var i = 0; i < count; i++)
            Assert.Equal(spline.EvaluatePosition(i / (float)(count - 1)), points[i]);
    }

    [Fact]
    public void A_bezier_quarter_circle_has_the_circles_length_and_shape()
    {
        // Handles are offsets from their knot, the incoming one before the outgoing one. With
        // radius 10 the inner control points lie at (10, 0, 5.523) and (5.523, 0, 10).
        var container = Container(new Spline(
            SplineMode.Bezier,
            new SplineKnot(new Vector3(Radius, 0, 0), Vector3.Zero, new Vector3(0, 0, Kappa * Radius)),
            new SplineKnot(new Vector3(0, 0, Radius), new Vector3(Kappa * Radius, 0, 0), Vector3.Zero)));

        // A quarter of the circumference is about 15.708, and the middle of the arc lies at 45
        // degrees, where x and z are both about 7.071.
        Assert.Equal(MathF.PI * Radius / 2, container.CalculateLength(), 0.01f);
        var diagonal = Radius / MathF.Sqrt(2);
        AssertNear(new Vector3(diagonal, 0, diagonal), container.EvaluatePosition(0.5f), 0.01f);
        var tangent = Vector3.Normalize(container.EvaluateTangent(0.5f));
        AssertNear(Vector3.Normalize(new Vector3(-1, 0, 1)), tangent, 1e-3f);
    }

    [Fact]
    public void A_smooth_curve_through_points_of_a_circle_stays_on_it()
    {
        // Nine knots make eight steps of 11.25 degrees, which puts knot 4 at 45 degrees, the
        // middle of the arc by distance. No handles are given, so the shape between the knots
        // comes from the curve itself.
        const int knots = 9;
        var spline = new Spline();
        for (var i = 0; i < knots; i++)
        {
            var angle = MathF.PI / 2 * i / (knots - 1);
            spline.Add(new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * Radius);
        }

        var container = Container(spline);

        Assert.Equal(MathF.PI * Radius / 2, container.CalculateLength(), MathF.PI * Radius / 2 * 0.01f);
        for (var t = 0f; t <= 1f; t += 0.05f)
            Assert.Equal(Radius, container.EvaluatePosition(t).Length(), 0.05f);
        AssertNear(spline[4].Position, container.EvaluatePosition(0.5f), 0.05f);
    }

    /// <summary>
    /// A parameter below 0 gives the start and one above 1 gives the end. NaN must give the start
    /// too, although it compares as neither below nor above.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(1.5f, 10f)]
    [InlineData(float.NaN, 0f)]
    public void Parameters_outside_the_range_hold_at_the_ends(float t, float expectedX)
    {
        var container = Container(new Spline(SplineMode.Smooth, new SplineKnot(Vector3.Zero), new SplineKnot(new Vector3(10, 0, 0))));

        AssertNear(new Vector3(expectedX, 0, 0), container.EvaluatePosition(t), 1e-4f);
    }

    [Fact]
    public void Knots_are_local_to_the_containers_transform()
    {
        var container = Container(new Spline(SplineMode.Smooth, new SplineKnot(Vector3.Zero), new SplineKnot(new Vector3(10, 0, 0))));
        container.Transform.Position = new Vector3(0, 0, 5);
        container.Transform.Rotation = MathX.Euler(0, -90, 0);
        container.Transform.LocalScale = new Vector3(2, 2, 2);

        Assert.Equal(20f, container.CalculateLength(), 3);
        // The end knot (10, 0, 0) is scaled to (20, 0, 0), turned to (0, 0, 20) and then moved to
        // (0, 0, 25). Scale therefore changes the length, while position and rotation do not.
        AssertNear(new Vector3(0, 0, 25), container.EvaluatePosition(1f), 1e-3f);
        AssertNear(Vector3.UnitZ, Vector3.Normalize(container.EvaluateTangent(0f)), 1e-4f);
    }

    [Fact]
    public void Each_curve_of_a_container_is_evaluated_on_its_own()
    {
        var container = Container(new Spline(SplineMode.Smooth, new SplineKnot(Vector3.Zero), new SplineKnot(new Vector3(4, 0, 0))));
        // The knots are added after the curve has joined the container, so the container must
        // measure the curve as it is now.
        var second = container.AddSpline();
        second.Add(Vector3.Zero);
        second.Add(new Vector3(0, 0, 6));

        Assert.Equal(2, container.Count);
        Assert.Equal(6f, container.CalculateLength(1), 3);
        AssertNear(new Vector3(0, 0, 3), container.EvaluatePosition(1, 0.5f), 1e-3f);
        Assert.Throws<ArgumentOutOfRangeException>(() => container.EvaluatePosition(2, 0.5f));
    }

    /// <summary>
    /// Without knots the point is the container's own position. One knot at (1, 0, 0) gives (2, 2,
    /// 3), with a zero tangent in place of a direction that does not exist.
    /// </summary>
    [Fact]
    public void Curves_without_enough_knots_give_their_only_point()
    {
        var container = Container(new Spline());
        container.Transform.Position = new Vector3(1, 2, 3);

        AssertNear(new Vector3(1, 2, 3), container.EvaluatePosition(0.5f), 1e-5f);
        Assert.Equal(0f, container.CalculateLength());
        // The curve has already been evaluated and measured while empty, so a result kept from
        // then must not be used after this knot arrives.
        container.Spline.Add(new Vector3(1, 0, 0));
        AssertNear(new Vector3(2, 2, 3), container.EvaluatePosition(0.7f), 1e-5f);
        Assert.Equal(Vector3.Zero, container.EvaluateTangent(0.7f));
    }

    [Fact]
    public void An_instantiated_container_owns_its_curves()
    {
        var template = Template.Create("queue");
        var original = template.AddComponent<SplineContainer>();
        original.Spline.Add(Vector3.Zero);
        original.Spline.Add(new Vector3(10, 0, 0));

        var clone = GameObject.Instantiate(original);
        // Only the clone's last knot moves, so a shared curve would show as a length of 4 on the
        // original as well.
        clone.Spline[1] = new SplineKnot(new Vector3(0, 0, 4));

        Assert.Equal(10f, original.CalculateLength(), 3);
        Assert.Equal(4f, clone.CalculateLength(), 3);
    }

    /// <summary>
    /// The knot is refused when it is added, so the error appears at its source and not later as
    /// NaN positions.
    /// </summary>
    [Fact]
    public void Knots_must_be_finite() =>
        Assert.Throws<ArgumentException>(() => new Spline().Add(new Vector3(float.NaN, 0, 0)));

    /// <summary>
    /// Puts the curve on a new object as the container's only one, so calls without an index refer
    /// to it.
    /// </summary>
    private static SplineContainer Container(Spline spline)
    {
        var container = new GameObject("curve").AddComponent<SplineContainer>();
        container.splines = [spline];
        return container;
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
