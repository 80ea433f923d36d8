using Marquee.Core.DependencyManagement;
using Marquee.Engine.Logging;
using Marquee.Engine.Objects;
using Marquee.Engine.Physics;

namespace Marquee.Commons.ClothInteraction;

/// <summary>Something cloth parts around (a character): every cloth in the level keeps out of its sphere collider while it is enabled.</summary>
public sealed class ClothEffector : Behaviour
{
    private SphereCollider? _collider;
    private bool _warned;

    public static Filter<ClothEffector> Filter => Locator.Filter<ClothEffector>();

    /// <summary>The sphere collider on this object, found on first use; null (said once) when there is none.</summary>
    public SphereCollider? Collider
    {
        get
        {
            if (_collider is { IsDestroyed: false })
                return _collider;
            _collider = GetComponent<SphereCollider>();
            if (_collider is null && !_warned)
            {
                _warned = true;
                Log.Warning("a cloth effector needs a sphere collider on its object; cloth passes through it", this);
            }

            return _collider;
        }
    }

    protected override void OnEnable() => Filter.Add(this);

    protected override void OnDisable() => Filter.Remove(this);
}
