using System.Numerics;

namespace Marquee.Engine.Physics;

/// <summary>What a spring joint measured at the start of a sub-step, and the impulse it has given so far.</summary>
internal struct JointStep
{
    public bool Active;
    public Rigidbody? A;
    public Rigidbody? B;
    public Vector3 ArmA;
    public Vector3 ArmB;
    public Vector3 Normal;
    public float Pull;
    public float Damping;
    public float Softness;
    public float Impulse;

    /// <summary>The joint's settings as the last step found them, so a change wakes the bodies it holds.</summary>
    public (Rigidbody? Connected, float Spring, float Damper, float Min, float Max, Vector3 Anchor, Vector3 ConnectedAnchor) Seen;
}
