using System.Numerics;
using Marquee.Core.DependencyManagement;
using Marquee.Engine.Frames;
using Marquee.Engine.Logging;
using Marquee.Engine.Objects;
using EngineCamera = Marquee.Engine.Rendering.Camera;

namespace Marquee.Commons.Camera;

/// <summary>
/// Owns the game camera: keeps a focus stack of camera states and, after each frame's movement, moves the camera
/// smoothly toward the pose of the state on top. With nothing focused the camera stays where it is.
/// </summary>
public sealed class ServiceCamera : Behaviour
{
    /// <summary>What the engine camera defaults to, for a service set up without one.</summary>
    private const float DefaultFieldOfView = 40f;

    private EngineCamera? _camera;
    private bool _warned;

    public static ServiceContainer<ServiceCamera> Container => Locator.Single<ServiceCamera>();

    /// <summary>The engine camera on this object; null (with one warning) when the object has none.</summary>
    public EngineCamera? Camera
    {
        get
        {
            if (_camera is null || _camera.IsDestroyed)
                _camera = GetComponent<EngineCamera>();
            if (_camera is null && !_warned)
            {
                _warned = true;
                Log.Warning("ServiceCamera has no Camera on its object", this);
            }

            return _camera;
        }
    }

    /// <summary>The focus stack; the first state is the one tracked. A state may be in it more than once.</summary>
    public LinkedList<CameraState> States { get; } = new();

    /// <summary>Puts <paramref name="state"/> on top, leaving any earlier occurrence where it is.</summary>
    public void Focus(CameraState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        States.AddFirst(state);
    }

    /// <summary>Takes out the first occurrence of <paramref name="state"/>; nothing happens when it is absent.</summary>
    public void Forget(CameraState state) => States.Remove(state);

    /// <summary>Where <paramref name="point"/> shows in the picture: (0, 0) bottom left to (1, 1) top right.</summary>
    public Vector3 WorldToViewportPoint(Vector3 point) =>
        CameraProjection.WorldToViewport(Transform, FieldOfView, CameraProjection.ScreenAspect, point);

    /// <summary>True when <paramref name="point"/> projects outside the picture; depth is not tested.</summary>
    public bool CantSee(Vector3 point)
    {
        var viewport = WorldToViewportPoint(point);
        return !(viewport.X >= 0 && viewport.X <= 1 && viewport.Y >= 0 && viewport.Y <= 1);
    }

    /// <summary>The direction from the camera through a screen pixel (origin top left).</summary>
    public Vector3 ScreenPointToDirection(Vector2 screen)
    {
        var display = EngineRuntime.Require().Display;
        return CameraProjection.ScreenPointToDirection(Transform, FieldOfView, new Vector2(display.ScreenWidth, display.ScreenHeight), screen);
    }

    private float FieldOfView => Camera?.fieldOfView ?? DefaultFieldOfView;

    protected override void Awake() => Container.Attach(this);

    protected override void OnDestroy() => Container.Detach(this);

    protected override void LateUpdate()
    {
        if (States.First is { } top)
            top.Value.Track(this);
    }

}
