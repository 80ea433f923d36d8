using System.Numerics;

namespace Marquee.Engine.Physics;

/// <summary>One body's share of a physics step: read the transform, accelerate, move, write the transform back.</summary>
internal static class BodyStepper
{
    /// <summary>How fast a body resting on the ground loses its sliding speed, per second.</summary>
    private const float GroundFriction = 4f;

    /// <summary>
    /// Takes the transform's placement (code may have moved it) and, for a kinematic body, how fast it moved. A
    /// sleeping body that code moved, pushed or set going wakes; one still asleep weighs nothing to its joints.
    /// </summary>
    public static void Gather(this Rigidbody body, float dt)
    {
        var t = body.Transform;
        var position = t.Position;
        var rotation = t.Rotation;
        if (body.Asleep && (position != body.StepPosition || rotation != body.StepRotation || body.IsPushed))
            body.WakeUp();
        body.StepPosition = position;
        body.StepRotation = rotation;
        if (body.isKinematic)
        {
            body.velocity = body.HasLastKinematicPosition ? (body.StepPosition - body.LastKinematicPosition) / dt : Vector3.Zero;
            body.LastKinematicPosition = body.StepPosition;
            body.HasLastKinematicPosition = true;
            body.StepInverseMass = 0f;
            body.StepInverseInertia = 0f;
            body.WakeUp();
            return;
        }

        body.HasLastKinematicPosition = false;
        body.StepInverseMass = body.Asleep ? 0f : 1f / body.EffectiveMass;
        body.StepInverseInertia = body.Asleep ? 0f : 1f / body.Inertia;
    }

    /// <summary>
    /// Wakes a body that its island was found to need, keeping its count of still steps (it has not moved): it
    /// weighs its mass again in this step.
    /// </summary>
    public static void Rouse(this Rigidbody body)
    {
        body.Asleep = false;
        if (body.isKinematic)
            return;
        body.StepInverseMass = 1f / body.EffectiveMass;
        body.StepInverseInertia = 1f / body.Inertia;
    }

    public static void Accelerate(this Rigidbody body, Vector3 gravity, float h)
    {
        if (body.isKinematic || body.Asleep)
            return;
        var acceleration = body.PendingAcceleration;
        if (body.useGravity)
            acceleration += gravity;
        body.velocity += acceleration * h;
        body.angularVelocity += body.PendingAngularAcceleration * h;
    }

    /// <summary>Drag, then a semi-implicit Euler move with the new velocity, then the ground.</summary>
    public static void Integrate(this Rigidbody body, float h, float? groundHeight)
    {
        if (body.isKinematic || body.Asleep)
            return;
        body.velocity /= 1f + (MathF.Max(0f, body.drag) * h);
        body.angularVelocity /= 1f + (MathF.Max(0f, body.angularDrag) * h);
        body.StepPosition += body.velocity * h;
        var w = body.angularVelocity;
        if (w.LengthSquared() > 0f)
        {
            var spin = new Quaternion(w.X, w.Y, w.Z, 0f) * body.StepRotation;
            var q = body.StepRotation;
            body.StepRotation = Quaternion.Normalize(new Quaternion(
                q.X + (0.5f * h * spin.X), q.Y + (0.5f * h * spin.Y), q.Z + (0.5f * h * spin.Z), q.W + (0.5f * h * spin.W)));
        }

        if (groundHeight is { } ground && body.radius > 0f && body.StepPosition.Y < ground + body.radius)
        {
            body.StepPosition.Y = ground + body.radius;
            var v = body.velocity;
            var slide = 1f / (1f + (GroundFriction * h));
            body.velocity = new Vector3(v.X * slide, MathF.Max(0f, v.Y), v.Z * slide);
        }
    }

    /// <summary>Writes a simulated body's placement back and forgets the step's forces.</summary>
    public static void Scatter(this Rigidbody body)
    {
        body.PendingAcceleration = Vector3.Zero;
        body.PendingAngularAcceleration = Vector3.Zero;
        if (body.isKinematic || body.Asleep)
            return;
        body.Transform.SetPositionAndRotation(body.StepPosition, body.StepRotation);
        // Read back as the transform keeps it, so the next step can tell whether code moved the body.
        body.StepPosition = body.Transform.Position;
        body.StepRotation = body.Transform.Rotation;
    }
}
