using System.Numerics;
using Marquee.Core.DependencyManagement;
using Marquee.Engine.Frames;
using Marquee.Engine.Objects;
using Marquee.Engine.Timing;

namespace Marquee.Commons.Camera;

/// <summary>
/// A marker that defines a camera pose: the camera looks at the marker's position along its forward axis, from
/// <see cref="Distance"/> behind it, turned as the marker is turned. Zoom areas the marker stands in push it further back.
/// </summary>
public sealed class CameraState : Behaviour
{
    /// <summary>Tracking rate: the share of the remaining way the camera covers per second.</summary>
    public float speed = 3f;

    /// <summary>Base distance of the camera behind the marker, before aspect and zoom.</summary>
    public float distance = 20f;

    private float _aspectRatio = 1f;

    public static Filter<ComponentCameraZoomArea> ZoomAreas => ComponentCameraZoomArea.Filter;

    private static ServiceCamera? Camera => ServiceCamera.Container.Instance;

    /// <summary>Multiplies the distance; eased toward the zoom of the area the marker stands in.</summary>
    public float Zoom { get; set; } = 1f;

    /// <summary>How far behind the marker the camera stands: taller pictures put it further back.</summary>
    public float Distance => distance * _aspectRatio * Zoom;

    /// <summary>Where the camera stands when it has reached this state.</summary>
    public Vector3 TargetPosition => Transform.Position - (Transform.Forward * Distance);

    /// <summary>Puts this state on top of the camera's focus stack.</summary>
    public void Focus() => Camera?.Focus(this);

    /// <summary>Takes one occurrence of this state out of the camera's focus stack.</summary>
    public void Forget() => Camera?.Forget(this);

    /// <summary>Focuses this state and puts the camera at its pose at once, without smoothing.</summary>
    public void Warp()
    {
        if (Camera is not { } camera)
            return;
        camera.Focus(this);
        camera.Transform.SetPositionAndRotation(TargetPosition, Transform.Rotation);
    }

    /// <summary>One smoothing step of <paramref name="camera"/> toward this state's pose.</summary>
    public void Track(ServiceCamera camera)
    {
        if (IsDestroyed || GameObject.IsDestroyed)
            return;
        var f = speed * Time.DeltaTime;
        UpdateZoom(f);
        var target = TargetPosition;
        var place = camera.Transform;
        var current = place.Position;
        place.Position = current + (Math.Clamp(f, 0f, 1f) * (target - current));
        place.Rotation = Nlerp(place.Rotation, Transform.Rotation, f);
    }

    protected override void Awake()
    {
        var display = EngineRuntime.Require().Display;
        _aspectRatio = display.ScreenWidth > 0 ? (float)display.ScreenHeight / display.ScreenWidth : 1f;
    }

    protected override void OnDestroy() => Forget();

    /// <summary>Normalised blend by an unclamped fraction along the shorter way round.</summary>
    private static Quaternion Nlerp(Quaternion from, Quaternion to, float t)
    {
        if (Quaternion.Dot(from, to) < 0)
            to = -to;
        var blend = (from * (1f - t)) + (to * t);
        return blend.LengthSquared() > 0 ? Quaternion.Normalize(blend) : to;
    }

    private void UpdateZoom(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        var goal = 1f;
        var position = Transform.Position;
        foreach (var area in ZoomAreas)
        {
            if (area.Contains(position))
            {
                goal = area.zoom;
                break;
            }
        }

        Zoom += t * (goal - Zoom);
    }
}
