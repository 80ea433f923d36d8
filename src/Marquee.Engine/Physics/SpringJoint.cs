using System.Numerics;
using Marquee.Engine.Logging;
using Marquee.Engine.Objects;

namespace Marquee.Engine.Physics;

/// <summary>
/// A damped spring from this object's body to a connected body (or to a fixed world point), pulling whenever
/// the anchors are further apart than <see cref="maxDistance"/> or closer than <see cref="minDistance"/>.
/// Shortening <see cref="maxDistance"/> reels the connected body in.
/// </summary>
public sealed class SpringJoint : Behaviour
{
    /// <summary>The body at the other end; null ties the spring to <see cref="connectedAnchor"/> in the world.</summary>
    public Rigidbody? connectedBody;

    /// <summary>Stiffness: force per unit of stretch.</summary>
    public float spring = 100f;

    /// <summary>Force per unit of stretching speed, which calms the swing.</summary>
    public float damper = 10f;

    /// <summary>Where the spring holds this body, in its own space.</summary>
    public Vector3 anchor;

    /// <summary>Where the spring holds the connected body, in its space; a world point when none is connected.</summary>
    public Vector3 connectedAnchor;

    /// <summary>Closer than this and the spring pushes the bodies apart.</summary>
    public float minDistance;

    /// <summary>Further than this and the spring pulls the bodies together; between the two it is slack.</summary>
    public float maxDistance;

    internal JointStep Step;

    private PhysicsWorld? _world;
    private Rigidbody? _body;
    private bool _warnedNoBody;

    /// <summary>The body this joint holds: the one on its own object, found on first use.</summary>
    public Rigidbody? Body
    {
        get
        {
            if (_body is { IsDestroyed: false })
                return _body;
            _body = GetComponent<Rigidbody>();
            if (_body is null && !_warnedNoBody)
            {
                _warnedNoBody = true;
                Log.Warning("a spring joint needs a Rigidbody on its object; it does nothing until one is added", this);
            }

            return _body;
        }
    }

    /// <summary>The distance between the two anchors now.</summary>
    public float CurrentDistance
    {
        get
        {
            var body = Body;
            if (body is null)
                return 0f;
            var a = body.Transform.TransformPoint(anchor);
            var b = connectedBody is null ? connectedAnchor : connectedBody.Transform.TransformPoint(connectedAnchor);
            return Vector3.Distance(a, b);
        }
    }

    /// <summary>True when the joint's settings differ from those of the last step (or it is new); remembers them.</summary>
    internal bool Changed()
    {
        var now = (connectedBody, spring, damper, minDistance, maxDistance, anchor, connectedAnchor);
        if (now == Step.Seen)
            return false;
        Step.Seen = now;
        return true;
    }

    protected override void OnEnable()
    {
        _world = PhysicsWorld.Current;
        _world.Add(this);
        Step.Seen = default;
    }

    protected override void OnDisable()
    {
        _world?.Remove(this);
        _world = null;
    }
}
