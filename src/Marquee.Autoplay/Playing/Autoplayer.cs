using System.Numerics;
using Marquee.Autoplay.Screen;
using Marquee.Autoplay.Steering;
using Marquee.Engine.Frames;
using Marquee.Engine.Input;
using Marquee.Game.Player;

namespace Marquee.Autoplay.Playing;

/// <summary>
/// Plays the game through the player's own input: each frame, in the input phase, it decides what to do from what
/// the game shows and writes the joystick axes toward it, or taps a HUD button's place on the screen. It never calls
/// gameplay code. Install it after the device backend and before the UI, so the UI sees its taps.
/// </summary>
public sealed class Autoplayer
{
    /// <summary>Taps in a row on buttons that stay up before presses are held back.</summary>
    public const int MaxUnansweredTaps = 5;

    /// <summary>Seconds presses are held back after buttons did not answer.</summary>
    public const float PressPauseSeconds = 10f;

    private readonly EngineRuntime _runtime;
    private readonly Func<Vector2> _screenSize;
    private readonly PathSteering _steering = new();
    private readonly PointerTap _tap = new();
    private int _taps;
    private float _pressPause;

    private Autoplayer(EngineRuntime runtime, Func<Vector2> screenSize)
    {
        _runtime = runtime;
        _screenSize = screenSize;
    }

    internal AutoplayPolicy Policy { get; } = new();

    /// <summary>This frame's goal, for a watcher.</summary>
    internal AutoplayGoal Goal { get; private set; }

    /// <summary>Starts autoplaying on <paramref name="runtime"/>; <paramref name="screenSize"/> is the screen the UI is laid out for.</summary>
    public static Autoplayer Install(EngineRuntime runtime, Func<Vector2> screenSize)
    {
        var autoplayer = new Autoplayer(runtime, screenSize);
        runtime.AddSystem(FramePhase.Input, autoplayer.Step);
        return autoplayer;
    }

    private void Step()
    {
        var input = _runtime.Input;
        _tap.Write(input);
        var deltaTime = _runtime.Time.DeltaTime;
        if (ModelPlayer.Container.Instance is not { IsActiveAndEnabled: true } player || deltaTime <= 0f)
        {
            Goal = AutoplayGoal.Idle;
            Walk(input, Vector3.Zero, Quaternion.Identity);
            return;
        }

        HoldBackPresses(deltaTime);
        var body = AutoplayBody.Of(player);
        var goal = StandSpot.Settle(Policy.Decide(body, _screenSize().Y));
        Goal = goal;
        var position = body.Transform.Position;
        var probe = body.Probe(goal.Kind);
        if (goal.Kind == GoalKind.Press)
        {
            Press(goal);
            Walk(input, Vector3.Zero, Quaternion.Identity);
            return;
        }

        _taps = 0;
        if (goal.Kind == GoalKind.Idle || StandSpot.Arrived(goal, probe, position))
        {
            _steering.Stand(position);
            Walk(input, Vector3.Zero, Quaternion.Identity);
            return;
        }

        // The character walks so that the part the zone measures comes over the goal.
        var offset = probe - position;
        var aim = goal.Point - new Vector3(offset.X, 0f, offset.Z);
        Walk(input, _steering.Steer(position, aim, deltaTime), body.Transform.Rotation);
    }

    private void Press(in AutoplayGoal goal)
    {
        if (_tap.Busy)
            return;
        _tap.Tap(goal.Screen);
        if (++_taps >= MaxUnansweredTaps)
            _pressPause = PressPauseSeconds;
    }

    private void HoldBackPresses(float deltaTime)
    {
        if (_pressPause > 0f)
            _pressPause -= deltaTime;
        if (_pressPause <= 0f && !Policy.PressesAllowed)
            _taps = 0;
        Policy.PressesAllowed = _pressPause <= 0f;
    }

    /// <summary>The stick, in the walker's own frame: it turns the stick's axes by the character's rotation.</summary>
    private static void Walk(InputState input, Vector3 direction, Quaternion rotation)
    {
        var local = direction == Vector3.Zero ? Vector3.Zero : Vector3.Transform(direction, Quaternion.Inverse(rotation));
        input.SetAxis(InputAxes.Horizontal, local.X);
        input.SetAxis(InputAxes.Vertical, local.Z);
    }
}
