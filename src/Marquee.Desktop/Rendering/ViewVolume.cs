using System.Numerics;
using Marquee.Engine.Mathematics;

namespace Marquee.Desktop.Rendering;

/// <summary>What the camera sees (game axes): tells whether a sphere is in view and how large it appears.</summary>
internal readonly struct ViewVolume
{
    private readonly Vector3 _eye;
    private readonly Quaternion _toCamera;
    private readonly float _tanHalfY;
    private readonly float _tanHalfX;
    private readonly float _near;
    private readonly float _far;
    private readonly float _pixelsPerUnitAtOne;

    public ViewVolume(Vector3 eye, Quaternion rotation, float fieldOfView, int width, int height, float near, float far)
    {
        _eye = eye;
        _toCamera = Quaternion.Inverse(rotation);
        _tanHalfY = MathF.Tan(fieldOfView * MathX.Deg2Rad * 0.5f);
        _tanHalfX = _tanHalfY * width / Math.Max(1, height);
        _near = near;
        _far = far;
        _pixelsPerUnitAtOne = height * 0.5f / _tanHalfY;
    }

    /// <summary>True unless the sphere lies wholly outside the view; <paramref name="pixels"/> is its radius on screen.</summary>
    public bool Sees(Vector3 centre, float radius, out float pixels)
    {
        var p = Vector3.Transform(centre - _eye, _toCamera);
        pixels = float.MaxValue;
        if (p.Z + radius < _near || p.Z - radius > _far)
            return false;
        // The sides are slanted, so the sphere's reach across them is widened by the slant.
        var slackX = radius * MathF.Sqrt(1f + (_tanHalfX * _tanHalfX));
        var slackY = radius * MathF.Sqrt(1f + (_tanHalfY * _tanHalfY));
        if (MathF.Abs(p.X) > (p.Z * _tanHalfX) + slackX || MathF.Abs(p.Y) > (p.Z * _tanHalfY) + slackY)
            return false;
        if (p.Z > radius)
            pixels = radius / p.Z * _pixelsPerUnitAtOne;
        return true;
    }
}
