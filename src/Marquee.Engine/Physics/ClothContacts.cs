using System.Numerics;

namespace Marquee.Engine.Physics;

/// <summary>
/// The spheres of a cloth patch's collision list that reach near it this step, and how they push its particles out:
/// the patch asks the measured list only for the spheres in the cells its own box covers, then box-tests those.
/// </summary>
internal sealed class ClothContacts
{
    /// <summary>How far beyond the patch a sphere counts as near: what a walker covers in a step or two.</summary>
    private const float NearSlack = 0.25f;

    private NearSphere[] _near = [];
    private int[] _candidates = [];

    /// <summary>Spheres near the patch this step.</summary>
    public int Count { get; private set; }

    /// <summary>Notes the spheres of <paramref name="spheres"/> that reach near the box round <paramref name="positions"/>.</summary>
    public void Gather(Vector3[] positions, ClothSphereMeasures.Measured? spheres, float margin)
    {
        Count = 0;
        if (spheres is null || spheres.Count == 0 || positions.Length == 0)
            return;
        var min = positions[0];
        var max = min;
        for (var i = 1; i < positions.Length; i++)
        {
            min = Vector3.Min(min, positions[i]);
            max = Vector3.Max(max, positions[i]);
        }

        var slack = new Vector3(margin + NearSlack);
        min -= slack;
        max += slack;
        if (_near.Length < spheres.Count)
        {
            _near = new NearSphere[spheres.Count];
            _candidates = new int[spheres.Count];
        }

        var low = spheres.Low;
        var high = spheres.High;
        var candidates = spheres.Candidates(min, max, ref _candidates);
        for (var c = 0; c < candidates; c++)
        {
            var k = _candidates[c];
            if (low[k].X <= max.X && high[k].X >= min.X && low[k].Y <= max.Y && high[k].Y >= min.Y && low[k].Z <= max.Z && high[k].Z >= min.Z)
                _near[Count++] = new NearSphere(spheres.A[k], spheres.B[k], spheres.RadiusA[k] + margin, spheres.RadiusB[k] + margin);
        }
    }

    /// <summary>Pushes the particles from <paramref name="first"/> on out of the near spheres, and every particle above the ground.</summary>
    public void Collide(Vector3[] positions, int first, float? groundHeight, float margin)
    {
        for (var k = 0; k < Count; k++)
        {
            ref readonly var near = ref _near[k];
            if (near.A == near.B && near.RadiusA == near.RadiusB)
                PushOutOfBall(positions, first, near.A, near.RadiusA);
            else
                PushOutOfCapsule(positions, first, in near);
        }

        if (groundHeight is not { } ground)
            return;
        for (var i = 0; i < positions.Length; i++)
        {
            if (positions[i].Y < ground + margin)
                positions[i].Y = ground + margin;
        }
    }

    /// <summary>Most of the list are balls round characters: the plain sphere test, without the capsule's projection.</summary>
    private static void PushOutOfBall(Vector3[] positions, int first, Vector3 centre, float radius)
    {
        var radiusSquared = radius * radius;
        for (var i = first; i < positions.Length; i++)
        {
            var away = positions[i] - centre;
            var distanceSquared = away.LengthSquared();
            if (distanceSquared >= radiusSquared)
                continue;
            var distance = MathF.Sqrt(distanceSquared);
            positions[i] = distance > 1e-6f ? centre + (away * (radius / distance)) : centre + new Vector3(0f, 0f, -radius);
        }
    }

    private static void PushOutOfCapsule(Vector3[] positions, int first, in NearSphere near)
    {
        var a = near.A;
        var axis = near.B - a;
        var axisLengthSquared = axis.LengthSquared();
        for (var i = first; i < positions.Length; i++)
        {
            var p = positions[i];
            var t = axisLengthSquared > 1e-12f ? Math.Clamp(Vector3.Dot(p - a, axis) / axisLengthSquared, 0f, 1f) : 0f;
            var centre = a + (axis * t);
            var radius = near.RadiusA + ((near.RadiusB - near.RadiusA) * t);
            var away = p - centre;
            var distanceSquared = away.LengthSquared();
            if (distanceSquared >= radius * radius)
                continue;
            var distance = MathF.Sqrt(distanceSquared);
            positions[i] = distance > 1e-6f ? centre + (away * (radius / distance)) : centre + new Vector3(0f, 0f, -radius);
        }
    }

    /// <summary>A sphere pair of the collision list near the patch, measured once per step.</summary>
    private readonly record struct NearSphere(Vector3 A, Vector3 B, float RadiusA, float RadiusB);
}
