using System.Numerics;
using Marquee.Core.DependencyManagement;
using Marquee.Engine.Logging;
using Marquee.Engine.Objects;
using Marquee.Engine.Physics;

namespace Marquee.Commons.Navigation.Walkers;

/// <summary>An area in which a joystick walker faces a fixed point (a counter, a screen) instead of its walking direction.</summary>
public sealed class LookOverrideArea : Behaviour
{
    /// <summary>The object whose position a walker inside the area faces.</summary>
    public Transform? lookTarget;

    private Collider? _hitbox;
    private bool _warned;

    public static Filter<LookOverrideArea> Filter => Locator.Filter<LookOverrideArea>();

    /// <summary>True when the point lies in the axis-aligned box of this object's collider.</summary>
    public bool Contains(Vector3 point)
    {
        _hitbox ??= GetComponent<Collider>();
        if (_hitbox is null || lookTarget is null)
        {
            if (!_warned)
                Log.Warning("LookOverrideArea needs a collider on its object and a look target", this);
            _warned = true;
            return false;
        }

        return _hitbox.Bounds.Contains(point);
    }

    /// <summary>The world position to face.</summary>
    public Vector3 LookPosition => lookTarget?.Position ?? Transform.Position;

    protected override void OnEnable() => Filter.Add(this);

    protected override void OnDisable() => Filter.Remove(this);
}
