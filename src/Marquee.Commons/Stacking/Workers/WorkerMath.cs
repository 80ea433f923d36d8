using System.Numerics;
using Marquee.Engine.Randomness;

namespace Marquee.Commons.Stacking.Workers;

/// <summary>The random spot each idle worker takes near its chill point.</summary>
internal static class WorkerMath
{
    /// <summary>Below this length a direction counts as none.</summary>
    public const float ZeroLength = 0.00001f;

    /// <summary>A random point on the unit sphere flattened to the ground and made unit length; zero when it has no ground part.</summary>
    public static Vector3 RandomFlatDirection()
    {
        var onSphere = OnUnitSphere();
        var flat = new Vector3(onSphere.X, 0f, onSphere.Z);
        var length = flat.Length();
        return length <= ZeroLength ? Vector3.Zero : flat / length;
    }

    private static Vector3 OnUnitSphere()
    {
        while (true)
        {
            var point = new Vector3(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f), Rng.Range(-1f, 1f));
            var length = point.LengthSquared();
            if (length is > ZeroLength and <= 1f)
                return point / MathF.Sqrt(length);
        }
    }
}
