using System.Numerics;
using Marquee.Engine.Logging;
using Marquee.Engine.Objects;

namespace Marquee.Engine.Physics;

/// <summary>
/// A body moved by the physics steps (50 a second): gravity, forces, drag and the spring joints that hold it.
/// A kinematic body is moved by code instead; the steps read how fast it moved, so joints feel it pull.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    /// <summary>The lightest mass the steps accept; lighter ones would make a joint's pull explode.</summary>
    public const float MinimumMass = 1e-4f;

    /// <summary>A solid ball's inertia is this share of mass times radius squared.</summary>
    private const float BallInertia = 0.4f;

    /// <summary>The radius a body without a collision sphere spins as.</summary>
    private const float DefaultSpinRadius = 0.5f;

    /// <summary>Mass in kilograms.</summary>
    public float mass = 1f;

    /// <summary>Air resistance: the share of the velocity lost per second.</summary>
    public float drag;

    /// <summary>The share of the spin lost per second.</summary>
    public float angularDrag = 0.05f;

    /// <summary>Whether gravity pulls the body.</summary>
    public bool useGravity = true;

    /// <summary>Moved by code, not by the steps; it still pulls on the joints that hold it.</summary>
    public bool isKinematic;

    /// <summary>Radius of the body's collision sphere; 0 for none.</summary>
    public float radius;

    /// <summary>Velocity in world units per second; for a kinematic body, how fast code moved it in the last step.</summary>
    public Vector3 velocity;

    /// <summary>Spin in radians per second about a world axis.</summary>
    public Vector3 angularVelocity;

    private PhysicsWorld? _world;
    private bool _warnedMass;

    internal Vector3 PendingAcceleration;
    internal Vector3 PendingAngularAcceleration;
    internal Vector3 StepPosition;
    internal Quaternion StepRotation;
    internal float StepInverseMass;
    internal float StepInverseInertia;
    internal Vector3 LastKinematicPosition;
    internal bool HasLastKinematicPosition;
    internal bool InWorld;
    internal bool Asleep;
    internal int StillSteps;

    /// <summary>Something asks the body to move: a force or spin waiting, or a speed code gave it.</summary>
    internal bool IsPushed =>
        PendingAcceleration != Vector3.Zero || PendingAngularAcceleration != Vector3.Zero || velocity != Vector3.Zero || angularVelocity != Vector3.Zero;

    /// <summary>The body's world position, as its transform has it.</summary>
    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    /// <summary>True when the steps move the body: enabled, active and not kinematic.</summary>
    public bool IsSimulated => !isKinematic && IsActiveAndEnabled;

    /// <summary>
    /// True while the body and everything joined to it have come to rest: the steps leave it where it is until
    /// something moves it, pushes it, or moves a body or joint it hangs from.
    /// </summary>
    public bool IsSleeping => Asleep;

    /// <summary>Makes a sleeping body take part in the next step again.</summary>
    public void WakeUp()
    {
        Asleep = false;
        StillSteps = 0;
    }

    /// <summary>The body spins as a solid ball of its radius.</summary>
    internal float Inertia => BallInertia * EffectiveMass * InertiaRadius * InertiaRadius;

    private float InertiaRadius => radius > 0 ? radius : DefaultSpinRadius;

    internal float EffectiveMass
    {
        get
        {
            if (mass >= MinimumMass && float.IsFinite(mass))
                return mass;
            if (!_warnedMass)
            {
                _warnedMass = true;
                Log.Warning($"mass {mass} is not a usable mass; {MinimumMass} is used", this);
            }

            return MinimumMass;
        }
    }

    /// <summary>Pushes the body; forces and accelerations act over the next step, impulses at once.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic || !IsFinite(force))
            return;
        switch (mode)
        {
            case ForceMode.Force:
                PendingAcceleration += force / EffectiveMass;
                break;
            case ForceMode.Acceleration:
                PendingAcceleration += force;
                break;
            case ForceMode.Impulse:
                velocity += force / EffectiveMass;
                break;
            case ForceMode.VelocityChange:
                velocity += force;
                break;
        }
    }

    /// <summary>Spins the body about a world axis; a torque acts over the next step, an impulse at once.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic || !IsFinite(torque))
            return;
        var inertia = Inertia;
        switch (mode)
        {
            case ForceMode.Force:
                PendingAngularAcceleration += torque / inertia;
                break;
            case ForceMode.Acceleration:
                PendingAngularAcceleration += torque;
                break;
            case ForceMode.Impulse:
                angularVelocity += torque / inertia;
                break;
            case ForceMode.VelocityChange:
                angularVelocity += torque;
                break;
        }
    }

    /// <summary>Moves a kinematic body (the steps read the move as its velocity); teleports a simulated one.</summary>
    public void MovePosition(Vector3 position) => Transform.Position = position;

    protected override void OnEnable()
    {
        _world = PhysicsWorld.Current;
        _world.Add(this);
        HasLastKinematicPosition = false;
        WakeUp();
    }

    protected override void OnDisable()
    {
        _world?.Remove(this);
        _world = null;
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
