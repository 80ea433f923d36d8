using System.Numerics;
using Marquee.Commons.Environment.GrassSystem;
using Marquee.Engine.Rendering;

namespace Marquee.Desktop.Rendering;

/// <summary>
/// Where the grass is bent this frame: the ground positions the grass system published. A tuft that none of them
/// reaches stands straight in the bending shader too, so it draws with the plain one and skips the loop over the
/// characters that a software renderer pays for at every blade tip; the picture is the same.
/// </summary>
internal sealed class GrassReach
{
    private readonly Vector2[] _points = new Vector2[ServiceGrassSystem.MaxEffectors];
    private int _count;

    /// <summary>Reads the published positions, once a frame.</summary>
    public void Refresh()
    {
        var published = ShaderGlobals.GetVectorArray(ServiceGrassSystem.InvokersArray);
        _count = Math.Clamp(ShaderGlobals.GetInt(ServiceGrassSystem.InvokersCount), 0, Math.Min(published.Length, _points.Length));
        for (var i = 0; i < _count; i++)
            _points[i] = new Vector2(published[i].X, published[i].Z);
    }

    /// <summary>True when a published position lies within <paramref name="radius"/> of <paramref name="at"/> on the ground.</summary>
    public bool Reaches(Vector3 at, float radius)
    {
        var ground = new Vector2(at.X, at.Z);
        var within = radius * radius;
        for (var i = 0; i < _count; i++)
        {
            if (Vector2.DistanceSquared(ground, _points[i]) < within)
                return true;
        }

        return false;
    }
}
