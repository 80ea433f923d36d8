using System.Numerics;
using Marquee.Engine.Mathematics;
using Marquee.Engine.Objects;
using Marquee.Engine.Timing;

namespace Marquee.Bench.Rendering;

/// <summary>Turns its object about the vertical axis, so the benchmark scene moves every frame.</summary>
internal sealed class Spinner : Behaviour
{
    /// <summary>Degrees a second.</summary>
    public float speed = 90f;

    protected override void Update() =>
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, speed * MathX.Deg2Rad * Time.DeltaTime);
}
