using System.Numerics;

namespace Marquee.Engine.Physics;

/// <summary>Ray casts against every enabled collider of the running engine.</summary>
public static class Physics
{
    /// <summary>The layer that ray casts skip: zones and other helper shapes live on it.</summary>
    public const int IgnoreRaycastLayer = 2;

    /// <summary>Every layer but <see cref="IgnoreRaycastLayer"/>.</summary>
    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycastLayer);

    /// <summary>
    /// The nearest collider hit along the ray within <paramref name="maxDistance"/>, on a layer in <paramref name="layerMask"/>.
    /// Layer 2 is always skipped; colliders the ray starts inside are not hit.
    /// </summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        hit = default;
        if (!ray.IsValid || !(maxDistance >= 0))
            return false;
        var found = false;
        var nearest = maxDistance;
        var colliders = ColliderRegistry.Current;
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            var layer = collider.GameObject.Layer;
            if (layer == IgnoreRaycastLayer || !InMask(layer, layerMask))
                continue;
            if (collider.Raycast(ray, nearest, out var candidate) && (!found || candidate.Distance < nearest))
            {
                hit = candidate;
                nearest = candidate.Distance;
                found = true;
            }
        }

        return found;
    }

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        Raycast(new Ray(origin, direction), out hit, maxDistance, layerMask);

    /// <summary>True when anything is hit along the ray.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        Raycast(new Ray(origin, direction), out _, maxDistance, layerMask);

    private static bool InMask(int layer, int mask) => layer is < 0 or > 31 || (mask & (1 << layer)) != 0;
}
