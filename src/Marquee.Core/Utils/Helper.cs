using System.Numerics;
using Marquee.Engine.Objects;
using Marquee.Engine.Randomness;

namespace Marquee.Core.Utils;

/// <summary>Ground-plane distances (height ignored), random picks and the parabolic lerp.</summary>
public static class Helper
{
    /// <summary>The process's one seeded generator.</summary>
    public static RandomGenerator Rnd => Rng.Shared;

    /// <summary>The generator of scenery (grass, traffic), kept apart so decor never shifts play's sequence.</summary>
    public static RandomGenerator Scenery => Rng.Scenery;

    public static float SqrDistance(Vector3 a, Vector3 b)
    {
        var dx = a.X - b.X;
        var dz = a.Z - b.Z;
        return (dx * dx) + (dz * dz);
    }

    public static float SqrDistance(Component a, Component b) => SqrDistance(a.Transform.Position, b.Transform.Position);

    public static float SqrDistance(GameObject a, GameObject b) => SqrDistance(a.Transform.Position, b.Transform.Position);

    /// <summary>Strictly inside the radius: a point exactly at <paramref name="distance"/> is outside.</summary>
    public static bool WithinRadius(Vector3 a, Vector3 b, float distance) => SqrDistance(a, b) < distance * distance;

    public static bool WithinRadius(Component a, Component b, float distance) => WithinRadius(a.Transform.Position, b.Transform.Position, distance);

    public static bool WithinRadius(GameObject a, GameObject b, float distance) => WithinRadius(a.Transform.Position, b.Transform.Position, distance);

    /// <summary>The candidate nearest to <paramref name="point"/>; on a tie the later one; null when there is none.</summary>
    public static T? FindClosest<T>(Vector3 point, IReadOnlyList<T> candidates) where T : Component
    {
        T? closest = null;
        var best = float.PositiveInfinity;
        for (var i = 0; i < candidates.Count; i++)
            Consider(point, candidates[i], ref closest, ref best);
        return closest;
    }

    /// <inheritdoc cref="FindClosest{T}(Vector3, IReadOnlyList{T})"/>
    public static T? FindClosest<T>(Vector3 point, ReadOnlySpan<T> candidates) where T : Component
    {
        T? closest = null;
        var best = float.PositiveInfinity;
        for (var i = 0; i < candidates.Length; i++)
            Consider(point, candidates[i], ref closest, ref best);
        return closest;
    }

    /// <summary>An element at a uniformly drawn index; the default for an empty collection.</summary>
    public static T? GetRandomItem<T>(IReadOnlyList<T> collection) => GetRandomItem(collection, Rnd);

    /// <summary>An element at an index drawn from <paramref name="generator"/>; the default for an empty collection.</summary>
    public static T? GetRandomItem<T>(IReadOnlyList<T> collection, RandomGenerator generator) =>
        collection.Count == 0 ? default : collection[generator.Range(0, collection.Count)];

    /// <summary>True with probability <paramref name="p"/>.</summary>
    public static bool Chance(float p) => Rnd.Value() < p;

    /// <summary>
    /// A point of an arc from <paramref name="from"/> to <paramref name="to"/> that rises <paramref name="height"/>
    /// above the straight line at the middle; the line is clamped to its ends, the arc is not.
    /// </summary>
    public static Vector3 LerpParabolic(Vector3 from, Vector3 to, float pt, float height)
    {
        var point = Vector3.Lerp(from, to, Math.Clamp(pt, 0f, 1f));
        point.Y += 4f * height * pt * (1f - pt);
        return point;
    }

    /// <summary>A point with x and z uniform in the box from <paramref name="min"/> to <paramref name="max"/>, on the ground (y = 0).</summary>
    public static Vector3 RandomPointInBounds(Vector3 min, Vector3 max) =>
        new(Rnd.Range(min.X, max.X), 0f, Rnd.Range(min.Z, max.Z));

    private static void Consider<T>(Vector3 point, T candidate, ref T? closest, ref float best) where T : Component
    {
        var distance = SqrDistance(point, candidate.Transform.Position);
        if (distance <= best)
        {
            best = distance;
            closest = candidate;
        }
    }
}
