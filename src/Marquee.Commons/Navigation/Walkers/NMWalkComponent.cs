using System.Numerics;
using Marquee.Commons.Boosters;
using Marquee.Commons.Input;
using Marquee.Commons.Progression.Nodes;
using Marquee.Core.DependencyManagement;
using Marquee.Core.MVVM;
using Marquee.Engine.Logging;
using Marquee.Engine.Mathematics;
using Marquee.Engine.Navigation;
using Marquee.Engine.Objects;
using Marquee.Engine.Timing;

namespace Marquee.Commons.Navigation.Walkers;

/// <summary>
/// Steers a character straight from the joystick: the agent is moved by offsets, never given a destination, at the
/// walking speed of the current level however far the stick is pushed. Only the visible body (the first child) turns,
/// toward the walking direction or, inside a look-override area, toward that area's target.
/// </summary>
public sealed class NMWalkComponent : Behaviour
{
    /// <summary>How fast the body turns: the share of the way per second (at 30 frames a second or slower it snaps).</summary>
    public const float TurnRate = 30f;

    /// <summary>Stick readings shorter than this give no direction.</summary>
    public const float DeadZone = 0.00001f;

    /// <summary>The name of the boost that speeds the walk up while a booster of it runs.</summary>
    public const string WalkBoost = "walk";

    /// <summary>Walking speed for each level of the node, in units a second.</summary>
    public ProgressionChannel<float> channelWalkSpeed;

    /// <summary>The boost effect read with the level's speed.</summary>
    public string speedBoost = WalkBoost;

    private Transform? _transform;
    private NavMeshAgent? _agent;
    private bool _lookedUp;
    private Vector3 _moveDirection;

    public static Filter<LookOverrideArea> LookOverrideAreas => LookOverrideArea.Filter;

    /// <summary>1 while the stick is held in a direction, 0 after release.</summary>
    public ObservableData<float> MoveSpeed { get; } = new(0f);

    /// <summary>The walking speed at the node's current level (0 beyond the list), times a running walk boost.</summary>
    public float Speed => channelWalkSpeed.Level * ServiceBoostFactors.Of(speedBoost);

    /// <summary>The joystick listener.</summary>
    public void OnJoystick(JoystickState state)
    {
        switch (state.action)
        {
            case JoystickEvent.Release:
                MoveSpeed.Value = 0f;
                _moveDirection = Vector3.Zero;
                break;
            case JoystickEvent.Move:
                MoveSpeed.Value = 1f;
                var world = Vector3.Transform(new Vector3(state.value.X, 0, state.value.Y), Transform.Rotation);
                _moveDirection = world.Length() > DeadZone ? Vector3.Normalize(world) : Vector3.Zero;
                break;
        }
    }

    protected override void Update()
    {
        if (Time.TimeScale < float.Epsilon)
            return;
        LookUp();
        TurnBody();
        if (_agent is not { } agent)
            return;

        // The walking speed is tuned in one place, the channel: the agent's own speed follows it through upgrades.
        var speed = Speed;
        agent.speed = speed;
        if (agent.IsOnNavMesh)
            agent.Move(_moveDirection * (speed * Time.DeltaTime));
    }

    private void TurnBody()
    {
        if (_transform is not { } body)
            return;
        var look = _moveDirection;
        foreach (var area in LookOverrideAreas)
        {
            if (!area.Contains(body.Position))
                continue;
            look = area.LookPosition - body.Position;
            look.Y = 0;
            break;
        }

        if (look.Length() < float.Epsilon)
            return;
        var wanted = MathX.LookRotation(Vector3.Normalize(look));
        body.Rotation = Quaternion.Slerp(body.Rotation, wanted, MathF.Min(1f, Time.DeltaTime * TurnRate));
    }

    private void LookUp()
    {
        if (_lookedUp)
            return;
        _lookedUp = true;
        _agent = GetComponent<NavMeshAgent>();
        _transform = Transform.ChildCount > 0 ? Transform.GetChild(0) : null;
        if (_agent is null)
            Log.Warning("NMWalkComponent needs a NavMeshAgent on the same object; it will not walk", this);
        if (_transform is null)
            Log.Warning("NMWalkComponent needs the visible body as its object's first child; it will not turn", this);
    }
}
