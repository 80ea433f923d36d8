using System.Numerics;
using Marquee.Engine.Mathematics;

namespace Marquee.Desktop.Labels;

/// <summary>The camera as the labels need it: where a world point shows on screen (pixels from the top left) and how many pixels a world unit covers there.</summary>
internal readonly struct LabelView
{
    private readonly Vector3 _eye;
    private readonly Quaternion _toCamera;
    private readonly float _tanHalf;
    private readonly float _aspect;

    public LabelView(Vector3 eye, Quaternion rotation, float fieldOfView, Vector2 screen, float near)
    {
        _eye = eye;
        _toCamera = Quaternion.Inverse(rotation);
        _tanHalf = MathF.Tan(fieldOfView * 0.5f * MathX.Deg2Rad);
        Screen = screen;
        _aspect = screen.Y > 0 ? screen.X / screen.Y : 1f;
        Near = near;
    }

    public Vector2 Screen { get; }

    public float Near { get; }

    /// <summary>The screen point of <paramref name="world"/>, its depth, and the pixels per world unit at that depth; false behind the camera.</summary>
    public bool Project(Vector3 world, out Vector2 screen, out float depth, out float pixelsPerUnit)
    {
        var local = Vector3.Transform(world - _eye, _toCamera);
        depth = local.Z;
        screen = default;
        pixelsPerUnit = 0;
        if (depth < Near)
            return false;
        var x = 0.5f + (0.5f * local.X / (depth * _tanHalf * _aspect));
        var y = 0.5f + (0.5f * local.Y / (depth * _tanHalf));
        screen = new Vector2(x * Screen.X, (1f - y) * Screen.Y);
        pixelsPerUnit = Screen.Y * 0.5f / (depth * _tanHalf);
        return true;
    }
}
