using System.Numerics;

namespace Marquee.Engine.Physics;

/// <summary>
/// Spring joints over one sub-step, solved implicitly: each joint's impulse accounts for how it changes the
/// stretching speed it reacts to, and the joints are relaxed in turn a few times so that a chain settles where
/// every spring carries what hangs below it, and stiff springs on light bodies calm down instead of blowing up.
/// </summary>
internal static class SpringSolver
{
    private const float MinimumSeparation = 1e-6f;

    /// <summary>Measures the joint at the start of the sub-step; false when it pulls on nothing this time.</summary>
    public static bool Prepare(SpringJoint joint, float h)
    {
        ref var s = ref joint.Step;
        s.Active = false;
        var a = joint.Body;
        if (a is null || !a.InWorld)
            return false;
        var b = joint.connectedBody;
        if (b is not null && (b.IsDestroyed || !b.InWorld))
            return false;
        var wa = a.StepInverseMass;
        var wb = b?.StepInverseMass ?? 0f;
        if (wa + wb <= 0f)
            return false;

        s.ArmA = Vector3.Transform(joint.anchor, a.StepRotation);
        s.ArmB = b is null ? Vector3.Zero : Vector3.Transform(joint.connectedAnchor, b.StepRotation);
        var pa = a.StepPosition + s.ArmA;
        var pb = b is null ? joint.connectedAnchor : b.StepPosition + s.ArmB;
        var delta = pb - pa;
        var distance = delta.Length();
        if (distance < MinimumSeparation)
            return false;
        var stretch = Stretch(distance, MathF.Max(0f, joint.minDistance), MathF.Max(0f, joint.maxDistance));
        if (stretch == 0f)
            return false;

        s.Normal = delta / distance;
        var ca = Vector3.Cross(s.ArmA, s.Normal);
        var cb = Vector3.Cross(s.ArmB, s.Normal);
        var w = wa + wb + (a.StepInverseInertia * ca.LengthSquared()) + ((b?.StepInverseInertia ?? 0f) * cb.LengthSquared());
        var k = MathF.Max(0f, joint.spring);
        s.Damping = h * (MathF.Max(0f, joint.damper) + (h * k));
        s.Pull = h * k * stretch;
        s.Softness = 1f + (s.Damping * w);
        s.Impulse = 0f;
        s.A = a;
        s.B = b;
        s.Active = true;
        return true;
    }

    /// <summary>
    /// Moves the joint's total impulse toward the one it needs given the bodies' velocities now:
    /// impulse = h (k x + (c + h k) v'), where v' is the stretching speed after the impulse.
    /// </summary>
    public static void Relax(SpringJoint joint)
    {
        ref var s = ref joint.Step;
        if (!s.Active)
            return;
        var a = s.A!;
        var b = s.B;
        var va = a.velocity + Vector3.Cross(a.angularVelocity, s.ArmA);
        var vb = b is null ? Vector3.Zero : b.velocity + Vector3.Cross(b.angularVelocity, s.ArmB);
        var separating = Vector3.Dot(vb - va, s.Normal);
        var change = (s.Pull + (s.Damping * separating) - s.Impulse) / s.Softness;
        s.Impulse += change;
        var j = s.Normal * change;
        a.velocity += j * a.StepInverseMass;
        a.angularVelocity += Vector3.Cross(s.ArmA, j) * a.StepInverseInertia;
        if (b is null)
            return;
        b.velocity -= j * b.StepInverseMass;
        b.angularVelocity -= Vector3.Cross(s.ArmB, j) * b.StepInverseInertia;
    }

    /// <summary>How far the distance lies outside the slack range; 0 inside it.</summary>
    private static float Stretch(float distance, float min, float max)
    {
        if (distance > max)
            return distance - max;
        return distance < min ? distance - min : 0f;
    }
}
