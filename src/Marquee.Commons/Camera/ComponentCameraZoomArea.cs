using System.Numerics;
using Marquee.Core.DependencyManagement;
using Marquee.Engine.Logging;
using Marquee.Engine.Objects;
using Marquee.Engine.Physics;

namespace Marquee.Commons.Camera;

/// <summary>An area that sets how far the camera stands back while the focused marker is inside its collider.</summary>
public sealed class ComponentCameraZoomArea : Behaviour
{
    /// <summary>The zoom a camera state inside the area eases toward.</summary>
    public float zoom = 1f;

    private Collider? _hitbox;
    private bool _warned;

    public static Filter<ComponentCameraZoomArea> Filter => Locator.Filter<ComponentCameraZoomArea>();

    /// <summary>The collider on this object; null (with one warning) when there is none.</summary>
    public Collider? Hitbox
    {
        get
        {
            _hitbox ??= GetComponent<Collider>();
            if (_hitbox is null && !_warned)
            {
                _warned = true;
                Log.Warning("ComponentCameraZoomArea has no collider on its object", this);
            }

            return _hitbox;
        }
    }

    /// <summary>True when <paramref name="point"/> lies in the collider's world bounds, faces included.</summary>
    public bool Contains(Vector3 point) => Hitbox is { } hitbox && hitbox.Bounds.Contains(point);

    protected override void OnEnable() => Filter.Add(this);

    protected override void OnDisable() => Filter.Remove(this);
}
