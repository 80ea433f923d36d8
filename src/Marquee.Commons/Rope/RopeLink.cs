using Marquee.Engine.Objects;
using Marquee.Engine.Physics;

namespace Marquee.Commons.Rope;

/// <summary>Makes one link of a rope: an empty object at the base with a spring to the link before it, a small ball and a light body.</summary>
internal static class RopeLink
{
    public const float Spring = 100f;
    public const float Damper = 10f;
    public const float Radius = 0.1f;
    public const float Mass = 0.1f;
    public const float Drag = 0.1f;
    public const float AngularDrag = 0.1f;

    public static Rigidbody Create(ModelJointRope rope, int index, Rigidbody? previous)
    {
        var go = new GameObject($"{rope.GameObject.Name} Link {index}") { Layer = rope.GameObject.Layer };
        go.Transform.Position = rope.Transform.Position;
        var joint = go.AddComponent<SpringJoint>();
        joint.connectedBody = previous;
        joint.spring = Spring;
        joint.damper = Damper;
        if (previous is null)
            joint.connectedAnchor = rope.Transform.Position;
        go.AddComponent<SphereCollider>().radius = Radius;
        var body = go.AddComponent<Rigidbody>();
        body.mass = Mass;
        body.drag = Drag;
        body.angularDrag = AngularDrag;
        body.radius = Radius;
        return body;
    }
}
