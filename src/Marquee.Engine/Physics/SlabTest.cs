using System.Numerics;

namespace Marquee.Engine.Physics;

/// <summary>Where a line enters an axis-aligned box, by the slab method.</summary>
internal static class SlabTest
{
    /// <summary>
    /// The entry parameter of origin + t × direction into [min, max], with the axis (0, 1, 2) and side (−1, +1) of the face entered.
    /// False when the line misses, the box lies behind, or the origin is already inside.
    /// </summary>
    public static bool Intersect(Vector3 origin, Vector3 direction, Vector3 min, Vector3 max, out float entry, out int axis, out float sign)
    {
        entry = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        axis = 0;
        sign = 0;
        for (var i = 0; i < 3; i++)
        {
            var o = origin[i];
            var d = direction[i];
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < min[i] || o > max[i])
                    return false;
                continue;
            }

            var t1 = (min[i] - o) / d;
            var t2 = (max[i] - o) / d;
            var faceSign = -1f;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                faceSign = 1f;
            }

            if (t1 > entry)
            {
                entry = t1;
                axis = i;
                sign = faceSign;
            }

            exit = MathF.Min(exit, t2);
            if (entry > exit)
                return false;
        }

        return entry >= 0 && entry <= exit;
    }
}
