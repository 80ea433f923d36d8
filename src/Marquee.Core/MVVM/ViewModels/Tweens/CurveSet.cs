using System.Numerics;
using Marquee.Engine.Mathematics;

namespace Marquee.Core.MVVM.ViewModels.Tweens;

/// <summary>Three curves read as one vector, one curve per axis.</summary>
internal static class CurveSet
{
    /// <summary>The curves at <paramref name="t"/>; an axis whose curve content left out keeps <paramref name="fallback"/>.</summary>
    public static Vector3 Evaluate(Curve? x, Curve? y, Curve? z, float t, float fallback) =>
        new(x?.Evaluate(t) ?? fallback, y?.Evaluate(t) ?? fallback, z?.Evaluate(t) ?? fallback);
}
