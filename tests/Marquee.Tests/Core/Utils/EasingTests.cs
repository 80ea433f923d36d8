/*
 * Checks the easing curves at chosen points by building an EasingData for a time and reading the
 * curve as a property of it.
 */
using Marquee.Core.Utils;

namespace Marquee.Tests.Core.Utils;

public sealed class EasingTests
{
    /// <summary>
    /// The back values can be worked out by hand: at 0.5, BackIn is 0.25 × (2.70158 × 0.5 −
    /// 1.70158) = −0.0876975, and BackOut mirrors it as 1.0876975. Both leave the range from 0 to
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(nameof(EasingData.Linear), 0.5f, 0.5f)]
    [InlineData(nameof(EasingData.Bounce), 0.5f, 0.25f)]
    [InlineData(nameof(EasingData.Bounce), 1f, 0f)]
    [InlineData(nameof(EasingData.QuadIn), 0.5f, 0.25f)]
    [InlineData(nameof(EasingData.QuadOut), 0.5f, 0.75f)]
    [InlineData(nameof(EasingData.QuadInOut), 0.5f, 0.5f)]
    [InlineData(nameof(EasingData.QuadOutIn), 0.5f, 0.25f)]
    [InlineData(nameof(EasingData.QuadOutIn), 1.5f, 1.5f)]
    [InlineData(nameof(EasingData.QuintIn), 0.5f, 0.03125f)]
    [InlineData(nameof(EasingData.QuintOut), 0.5f, 0.96875f)]
    [InlineData(nameof(EasingData.QuintInOut), 0.5f, 0.5f)]
    [InlineData(nameof(EasingData.QuintOutIn), 0.5f, 0.03125f)]
    [InlineData(nameof(EasingData.BackIn), 0.5f, -0.0876975f)]
    [InlineData(nameof(EasingData.BackIn), 1f, 1f)]
    [InlineData(nameof(EasingData.BackOut), 0.5f, 1.0876975f)]
    [InlineData(nameof(EasingData.BackOut), 0f, 0f)]
    [InlineData(nameof(EasingData.BackInOut), 0.5f, 0.5f)]
    [InlineData(nameof(EasingData.BackInOut), 1f, 1f)]
    [InlineData(nameof(EasingData.BackOutIn), 0.5f, -0.0876975f)]
    public void Curves_have_their_values(string curve, float t, float expected)
    {
        // The property is found by name through reflection, so the curve has to be a public
        // property of type float.
        var value = (float)typeof(EasingData).GetProperty(curve)!.GetValue(new EasingData(t))!;

        Assert.Equal(expected, value, 5);
    }

    [Fact]
    public void The_back_constants_differ_by_one()
    {
        Assert.Equal(1.70158f, EasingCurve.B1);
        Assert.Equal(EasingCurve.B1 + 1f, EasingCurve.B2, 5);
    }
}
