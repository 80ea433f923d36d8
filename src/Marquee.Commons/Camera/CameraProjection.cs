using System.Numerics;
using Marquee.Engine.Frames;
using Marquee.Engine.Mathematics;
using Marquee.Engine.Objects;

namespace Marquee.Commons.Camera;

/// <summary>
/// The perspective of the engine camera as the renderer draws it: vertical field of view, the picture's aspect,
/// looking along the object's forward axis with +X to the right and +Y up.
/// </summary>
public static class CameraProjection
{
    /// <summary>Width over height of the picture the running engine draws.</summary>
    public static float ScreenAspect
    {
        get
        {
            var display = EngineRuntime.Require().Display;
            return display.ScreenHeight > 0 ? (float)display.ScreenWidth / display.ScreenHeight : 1f;
        }
    }

    /// <summary>
    /// Where <paramref name="world"/> shows in the picture: (0, 0) bottom left to (1, 1) top right; z is the depth
    /// in front of the camera. A point in the camera's own plane lies at infinity, off the picture.
    /// </summary>
    public static Vector3 WorldToViewport(Transform camera, float fieldOfView, float aspect, Vector3 world)
    {
        var local = Vector3.Transform(world - camera.Position, Quaternion.Inverse(camera.Rotation));
        if (local.Z == 0)
            return new Vector3(float.PositiveInfinity, float.PositiveInfinity, 0);
        var tanHalf = MathF.Tan(fieldOfView * 0.5f * MathX.Deg2Rad);
        var x = 0.5f + (0.5f * local.X / (local.Z * tanHalf * aspect));
        var y = 0.5f + (0.5f * local.Y / (local.Z * tanHalf));
        return new Vector3(x, y, local.Z);
    }

    /// <summary>The direction from the camera through a screen pixel (origin top left) of a picture of <paramref name="screenSize"/>.</summary>
    public static Vector3 ScreenPointToDirection(Transform camera, float fieldOfView, Vector2 screenSize, Vector2 screen)
    {
        var aspect = screenSize.Y > 0 ? screenSize.X / screenSize.Y : 1f;
        var tanHalf = MathF.Tan(fieldOfView * 0.5f * MathX.Deg2Rad);
        var ndcX = screenSize.X > 0 ? (screen.X / screenSize.X * 2f) - 1f : 0f;
        var ndcY = screenSize.Y > 0 ? 1f - (screen.Y / screenSize.Y * 2f) : 0f;
        var local = new Vector3(ndcX * tanHalf * aspect, ndcY * tanHalf, 1f);
        return Vector3.Normalize(Vector3.Transform(local, camera.Rotation));
    }
}
