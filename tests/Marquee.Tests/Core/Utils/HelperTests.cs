/*
 * Checks the static helpers for ground distance, nearest object, arcs and random picks. Several of
 * them work on the ground plane, so the test points often differ in height on purpose. The random
 * helpers are checked by repetition, with bounds that must hold on each draw.
 */
using System.Numerics;
using Marquee.Core.Utils;
using Marquee.Engine.Objects;

namespace Marquee.Tests.Core.Utils;

public sealed class HelperTests : CoreTest
{
    /// <summary>
    /// In the first row x differs by 3 and z by 4, giving 9 + 16 = 25, and the height difference of
    /// 7 adds nothing. The second row differs only in height and gives zero.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 0, 3, -2, 4, 25f)]
    [InlineData(1, 0, 1, 1, 100, 1, 0f)]
    [InlineData(-1, 0, 0, 2, 0, 0, 9f)]
    public void Distances_ignore_height(float ax, float ay, float az, float bx, float by, float bz, float expected)
    {
        Assert.Equal(expected, Helper.SqrDistance(new Vector3(ax, ay, az), new Vector3(bx, by, bz)));
    }

    /// <summary>
    /// The two points are exactly 5 apart on the ground, so a radius of 5 is still outside and
    /// 5.001 is inside.
    /// </summary>
    [Theory]
    [InlineData(5f, false)]
    [InlineData(5.001f, true)]
    [InlineData(4f, false)]
    public void WithinRadius_is_strict(float radius, bool expected)
    {
        var a = new GameObject("A");
        a.Transform.Position = new Vector3(0, 5, 0);
        var b = new GameObject("B");
        b.Transform.Position = new Vector3(3, -2, 4);

        Assert.Equal(expected, Helper.WithinRadius(a.Transform.Position, b.Transform.Position, radius));
        // The overloads for objects and components have to agree with the one for positions.
        Assert.Equal(expected, Helper.WithinRadius(a, b, radius));
        Assert.Equal(expected, Helper.WithinRadius(a.AddComponent<Spot>(), b.AddComponent<Spot>(), radius));
    }

    [Fact]
    public void FindClosest_takes_the_nearest_and_the_later_one_on_a_tie()
    {
        var far = MakeSpot("Far", 10, 0);
        var left = MakeSpot("Left", -1, 0);
        var right = MakeSpot("Right", 1, 0);

        // Left and right are both 1 away, so the later one in the sequence wins, and swapping them
        // in the list below swaps the answer. The array, the list and the span each go in as a
        // different type.
        Assert.Same(right, Helper.FindClosest(Vector3.Zero, new[] { far, left, right }));
        Assert.Same(left, Helper.FindClosest(Vector3.Zero, new List<Spot> { right, left, far }));
        Assert.Same(far, Helper.FindClosest(new Vector3(9, 50, 0), (ReadOnlySpan<Spot>)[left, far, right]));
        Assert.Null(Helper.FindClosest(Vector3.Zero, Array.Empty<Spot>()));
    }

    /// <summary>
    /// The height follows 4 × pt × (1 − pt), which is 1 at the middle and 0 at both ends. At 1.5
    /// the position along the line stays at the end, x = 2, while the height goes on down to 4 ×
    /// 1.5 × −0.5 = −3.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, 1f)]
    [InlineData(1f, 2f, 0f)]
    [InlineData(0f, 0f, 0f)]
    [InlineData(1.5f, 2f, -3f)]
    public void LerpParabolic_arcs_above_the_line(float pt, float x, float y)
    {
        var point = Helper.LerpParabolic(Vector3.Zero, new Vector3(2, 0, 0), pt, 1f);

        Assert.Equal(x, point.X, 5);
        Assert.Equal(y, point.Y, 5);
        Assert.Equal(0f, point.Z);
    }

    [Fact]
    public void Random_picks_stay_in_range_and_reach_every_element()
    {
        var items = new[] { "a", "b", "c" };
        var seen = new HashSet<string>();
        // With even odds, the chance that 200 draws from three items miss one of them is below one
        // in 10^30, so the count check is stable in practice.
        for (var i = 0; i < 200; i++)
            seen.Add(Helper.GetRandomItem(items)!);

        Assert.Equal(items.Length, seen.Count);
        // An empty array gives the default of the element type, which is null for strings and 0
        // for integers.
        Assert.Null(Helper.GetRandomItem(Array.Empty<string>()));
        Assert.Equal(0, Helper.GetRandomItem(Array.Empty<int>()));
    }

    [Fact]
    public void Chance_of_zero_never_happens_and_points_in_bounds_lie_on_the_ground()
    {
        for (var i = 0; i < 200; i++)
        {
            Assert.False(Helper.Chance(0f));
            // The bounds span heights from 3 to 5, yet the point must have a height of 0, so only
            // x and z are taken from them.
            var point = Helper.RandomPointInBounds(new Vector3(-1, 3, 2), new Vector3(1, 5, 4));
            Assert.InRange(point.X, -1f, 1f);
            Assert.InRange(point.Z, 2f, 4f);
            Assert.Equal(0f, point.Y);
        }
    }

    private static Spot MakeSpot(string name, float x, float z)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(x, 0, z);
        return go.AddComponent<Spot>();
    }

    private sealed class Spot : Component;
}
