using System.Numerics;
using System.Runtime.CompilerServices;
using Marquee.Engine.Frames;

namespace Marquee.Engine.Physics;

/// <summary>
/// The small physics of one running engine: bodies, spring joints and cloth patches, stepped in the frame's
/// fixed 50 Hz physics phase. Each engine has its own world, so bodies of an earlier engine never reach it.
/// </summary>
public sealed class PhysicsWorld
{
    /// <summary>Earth's pull, straight down.</summary>
    public static readonly Vector3 DefaultGravity = new(0f, -9.81f, 0f);

    /// <summary>Sub-steps per physics step: stiff springs on light links stay calm with a few.</summary>
    public const int DefaultSubsteps = 4;

    /// <summary>Rounds over the joints per sub-step, so a chain's springs agree on what each carries.</summary>
    public const int DefaultSolverIterations = 8;

    private static readonly ConditionalWeakTable<EngineRuntime, PhysicsWorld> Worlds = new();

    private readonly EngineRuntime _runtime;
    private readonly MemberList<Rigidbody> _bodies = new();
    private readonly MemberList<SpringJoint> _joints = new();
    private readonly MemberList<Cloth> _cloths = new();
    private readonly ClothSphereMeasures _clothSpheres = new();
    private int _stepCount;
    private (Vector3 Gravity, float? Ground) _lastPull;
    private int _substeps = DefaultSubsteps;
    private int _iterations = DefaultSolverIterations;

    private PhysicsWorld(EngineRuntime runtime)
    {
        _runtime = runtime;
        runtime.AddSystem(FramePhase.Physics, Step);
    }

    /// <summary>The world of the running engine.</summary>
    public static PhysicsWorld Current => For(EngineRuntime.Require());

    public Vector3 Gravity { get; set; } = DefaultGravity;

    /// <summary>Height of a floor that bodies with a radius and cloth rest on; null for none.</summary>
    public float? GroundHeight { get; set; }

    public int Substeps
    {
        get => _substeps;
        set => _substeps = value >= 1 ? value : throw new ArgumentOutOfRangeException(nameof(value), "at least one sub-step is needed");
    }

    public int SolverIterations
    {
        get => _iterations;
        set => _iterations = value >= 1 ? value : throw new ArgumentOutOfRangeException(nameof(value), "at least one solver round is needed");
    }

    /// <summary>
    /// Whether anyone can see the cloth: false without a window, when patches hang as they are and cost nothing.
    /// Play never reads a patch, so the first frame it is seen again it simply swings on from there.
    /// </summary>
    public bool ClothSeen { get; set; } = true;

    public int BodyCount => _bodies.Count;

    public int JointCount => _joints.Count;

    public int ClothCount => _cloths.Count;

    /// <summary>The world of a given engine, made (and hooked into its physics phase) on first use.</summary>
    public static PhysicsWorld For(EngineRuntime runtime) => Worlds.GetValue(runtime, static r => new PhysicsWorld(r));

    internal void Add(Rigidbody body)
    {
        body.InWorld = true;
        _bodies.Add(body);
    }

    internal void Remove(Rigidbody body)
    {
        body.InWorld = false;
        _bodies.Remove(body);
        WakeJoinedTo(body);
    }

    internal void Add(SpringJoint joint) => _joints.Add(joint);

    /// <summary>Whatever the joint held no longer hangs from it: its bodies wake.</summary>
    internal void Remove(SpringJoint joint)
    {
        _joints.Remove(joint);
        joint.Body?.WakeUp();
        joint.connectedBody?.WakeUp();
    }

    /// <summary>Bodies tied to one that left the world lost their hold on it: they wake.</summary>
    private void WakeJoinedTo(Rigidbody body)
    {
        for (var i = 0; i < _joints.Count; i++)
        {
            if (_joints[i] is not { } joint)
                continue;
            if (ReferenceEquals(joint.connectedBody, body))
                joint.Body?.WakeUp();
            else if (ReferenceEquals(joint.Body, body))
                joint.connectedBody?.WakeUp();
        }
    }

    internal void Add(Cloth cloth) => _cloths.Add(cloth);

    internal void Remove(Cloth cloth) => _cloths.Remove(cloth);

    private void Step()
    {
        var dt = _runtime.Time.FixedDeltaTime;
        _bodies.BeginWalk();
        _joints.BeginWalk();
        _cloths.BeginWalk();
        try
        {
            for (var i = 0; i < _bodies.Count; i++)
                _bodies[i]?.Gather(dt);
            WakeChanged();
            var h = dt / _substeps;
            for (var s = 0; s < _substeps; s++)
            {
                for (var i = 0; i < _bodies.Count; i++)
                    _bodies[i]?.Accelerate(Gravity, h);
                SolveJoints(h);

                for (var i = 0; i < _bodies.Count; i++)
                    _bodies[i]?.Integrate(h, GroundHeight);
            }

            for (var i = 0; i < _bodies.Count; i++)
                _bodies[i]?.Scatter();
            BodySleep.Settle(_bodies, _joints);
            _stepCount++;
            for (var i = 0; ClothSeen && i < _cloths.Count; i++)
                _cloths[i]?.Simulate(dt, Gravity, GroundHeight, _clothSpheres, _stepCount);
            _clothSpheres.Sweep(_stepCount);
        }
        finally
        {
            _bodies.EndWalk();
            _joints.EndWalk();
            _cloths.EndWalk();
        }
    }

    /// <summary>
    /// Before a step: bodies held by a joint whose settings changed wake, every body wakes when gravity or the ground
    /// changed, and the woken and the moved wake the sleepers tied to them.
    /// </summary>
    private void WakeChanged()
    {
        for (var i = 0; i < _joints.Count; i++)
        {
            if (_joints[i] is { } joint && joint.Changed())
            {
                joint.Body?.Rouse();
                joint.connectedBody?.Rouse();
            }
        }

        var pull = (Gravity, GroundHeight);
        if (pull != _lastPull)
        {
            _lastPull = pull;
            for (var i = 0; i < _bodies.Count; i++)
                _bodies[i]?.Rouse();
        }

        BodySleep.Spread(_joints);
    }

    private void SolveJoints(float h)
    {
        var any = false;
        for (var i = 0; i < _joints.Count; i++)
        {
            if (_joints[i] is { } joint)
                any |= SpringSolver.Prepare(joint, h);
        }

        if (!any)
            return;
        for (var round = 0; round < _iterations; round++)
        {
            for (var i = 0; i < _joints.Count; i++)
            {
                if (_joints[i] is { } joint)
                    SpringSolver.Relax(joint);
            }
        }
    }
}
