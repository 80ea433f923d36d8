/*
 * Evaluates small curves at one point each, including keys given out of order, a NaN position and
 * a curve with no keys.
 */
using Marquee.Engine.Mathematics;

namespace Marquee.Tests.Engine.Mathematics;

public sealed class CurveTests
{
    /// <summary>
    /// Two plain keys ease by 3t² - 2t³, so 0.25 gives 0.1875 - 0.03125 = 0.15625, while a line
    /// from 0 to 2 gives 0.5 there.
    /// </summary>
    public static TheoryData<Curve, float, float> Cases => new()
    {
        { Curve.Constant(1f), 0.4f, 1f },
        { Curve.Line(0f, 2f), 0.25f, 0.5f },
        { Curve.Line(0f, 2f), -1f, 0f },
        { Curve.Line(0f, 2f), 3f, 2f },
        { Curve.Line(0f, 2f), float.NaN, 0f },
        { new Curve(new CurveKey(1f, 1f), new CurveKey(0f, 0f)), 0.5f, 0.5f },
        { new Curve(new CurveKey(0f, 0f), new CurveKey(1f, 1f)), 0.25f, 0.15625f },
        { new Curve(new CurveKey(0f, 0f), new CurveKey(0.5f, 3f), new CurveKey(1f, 1f)), 0.5f, 3f },
        { new Curve(), 0.5f, 0f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_curve_runs_through_its_keys_eases_between_them_and_holds_beyond_its_ends(Curve curve, float t, float expected) =>
        Assert.Equal(expected, curve.Evaluate(t), 5);
}
