using System.Numerics;
using Marquee.Engine.Objects;

namespace Marquee.Engine.Animation;

/// <summary>
/// Reaches a limb of two bones (upper arm and forearm, thigh and shin) for a point: the triangle of the two
/// lengths and the distance fixes the middle joint's angle, and the joint bends the way it already bends
/// (or toward a hint when the limb is straight). Out of reach, the limb stretches straight toward the point.
/// </summary>
internal static class TwoBoneIK
{
    private const float Slack = 1e-4f;

    /// <summary>Below this offset of the middle joint from the limb's line (a share of the upper bone), the limb counts as straight.</summary>
    private const float StraightBend = 0.05f;

    public static void Solve(Transform upper, Transform lower, Transform end, Vector3 target, Vector3 bendHint)
    {
        var a = upper.Position;
        var b = lower.Position;
        var c = end.Position;
        var upperLength = Vector3.Distance(a, b);
        var lowerLength = Vector3.Distance(b, c);
        var toTarget = target - a;
        var reach = toTarget.Length();
        if (upperLength < Slack || lowerLength < Slack || reach < Slack)
            return;

        var direction = toTarget / reach;
        var distance = Math.Clamp(reach, MathF.Abs(upperLength - lowerLength) + Slack, upperLength + lowerLength - Slack);
        // The way the limb bends now, unless it is nearly straight: then the joint's natural way.
        var limb = c - a;
        var bend = limb.LengthSquared() > 1e-8f ? Perpendicular(b - a, Vector3.Normalize(limb)) : Vector3.Zero;
        if (bend.LengthSquared() < StraightBend * StraightBend * upperLength * upperLength)
            bend = bendHint;
        bend = Perpendicular(bend, direction);
        if (bend.LengthSquared() < 1e-6f)
            return;
        bend = Vector3.Normalize(bend);

        var cos = Math.Clamp(((upperLength * upperLength) + (distance * distance) - (lowerLength * lowerLength)) / (2f * upperLength * distance), -1f, 1f);
        var sin = MathF.Sqrt(1f - (cos * cos));
        var elbow = a + (((direction * cos) + (bend * sin)) * upperLength);

        upper.Rotation = Quaternion.Normalize(Rotations.FromTo(b - a, elbow - a) * upper.Rotation);
        var reached = a + (direction * distance);
        var endNow = end.Position;
        lower.Rotation = Quaternion.Normalize(Rotations.FromTo(endNow - elbow, reached - elbow) * lower.Rotation);
    }

    private static Vector3 Perpendicular(Vector3 v, Vector3 axis) => v - (axis * Vector3.Dot(v, axis));
}
