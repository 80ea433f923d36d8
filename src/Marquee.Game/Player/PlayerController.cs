using System.Numerics;
using Marquee.Commons.Input;
using Marquee.Engine.Animation;
using Marquee.Engine.Logging;
using Marquee.Engine.Mathematics;
using Marquee.Engine.Objects;
using Marquee.Engine.Physics;
using Marquee.Engine.Templates;

namespace Marquee.Game.Player;

/// <summary>
/// A plain physics steering for a character without the navigation walker: each physics step the joystick's two axes,
/// times the move speed, become the body's horizontal velocity, the body faces where it goes and the animator is
/// told whether it runs. It takes the joystick like the player does, so input lockers hold it too.
/// </summary>
public sealed class PlayerController : Behaviour
{
    /// <summary>The animator flag set while either axis is off centre.</summary>
    public const string RunningParameter = "isRunning";

    /// <summary>Below this horizontal speed (squared) the body keeps its facing.</summary>
    private const float MinTurnSpeedSquared = 1e-6f;

    /// <summary>World units a second at full deflection.</summary>
    [DesignerField]
    private float _moveSpeed = 5f;

    private readonly Action<JoystickState> _onJoystick;
    private Rigidbody? _body;
    private Animator? _animator;
    private Vector2 _axes;
    private bool _warned;

    public PlayerController() => _onJoystick = OnJoystick;

    public static ServiceInputTouch? TouchInput => ServiceInputTouch.Container.Instance;

    /// <summary>World units a second at full deflection; content sets it.</summary>
    public float MoveSpeed
    {
        get => _moveSpeed;
        set => _moveSpeed = value;
    }

    /// <summary>The joystick's axes as last heard; zero after a release.</summary>
    public Vector2 Axes => _axes;

    /// <summary>The listener registered with the touch service.</summary>
    public void OnJoystick(JoystickState state) => _axes = state.action == JoystickEvent.Release ? Vector2.Zero : state.value;

    protected override void Awake()
    {
        _body = GetComponent<Rigidbody>();
        _animator = GetComponentInChildren<Animator>();
        _animator?.AddParameter(RunningParameter, AnimatorParameterType.Bool);
    }

    protected override void OnEnable() => TouchInput?.Register(_onJoystick);

    protected override void OnDisable()
    {
        TouchInput?.Release(_onJoystick);
        _axes = Vector2.Zero;
    }

    protected override void FixedUpdate()
    {
        if (_body is null)
        {
            if (!_warned)
                Log.Warning("PlayerController needs a Rigidbody on its object", this);
            _warned = true;
            return;
        }

        var velocity = new Vector3(_axes.X * _moveSpeed, _body.velocity.Y, _axes.Y * _moveSpeed);
        _body.velocity = velocity;
        var flat = new Vector3(velocity.X, 0f, velocity.Z);
        if (flat.LengthSquared() > MinTurnSpeedSquared)
            Transform.Rotation = MathX.LookRotation(Vector3.Normalize(flat));
        _animator?.SetBool(RunningParameter, _axes.X != 0f || _axes.Y != 0f);
    }
}
