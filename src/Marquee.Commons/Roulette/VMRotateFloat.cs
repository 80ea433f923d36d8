using System.Numerics;
using Marquee.Core.MVVM;

namespace Marquee.Commons.Roulette;

/// <summary>Turns its object by the bound angle, in degrees, about the backward axis: clockwise as seen, as the value grows.</summary>
public sealed class VMRotateFloat : AViewModel<float>
{
    protected override void OnValue(float value) =>
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(-Vector3.UnitZ, value * MathF.PI / 180f);
}
