/*
 * Drives a PlayerController through the runtime's input axes and reads the result from its
 * rigidbody, its animator and its facing. Each test gets its own host and touch service from the
 * constructor, builds a character with Character, sets the axes and then runs frames, since input
 * takes effect only as frames pass.
 */
using System.Numerics;
using Marquee.Commons.Input;
using Marquee.Engine.Animation;
using Marquee.Engine.Objects;
using Marquee.Engine.Physics;
using Marquee.Engine.Templates;
using Marquee.Game.Player;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Game.Player;

public sealed class PlayerControllerTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly ServiceInputTouch _touch;

    public PlayerControllerTests()
    {
        _touch = new GameObject("Touch").AddComponent<ServiceInputTouch>();
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(1f, 0f, 5f, 0f)]
    [InlineData(0f, -1f, 0f, -5f)]
    [InlineData(0.6f, 0.8f, 3f, 4f)]
    public void The_axes_times_the_move_speed_become_the_horizontal_velocity_and_the_body_faces_it(float h, float v, float vx, float vz)
    {
        var controller = Character();
        var body = controller.GetComponent<Rigidbody>()!;
        var animator = controller.GetComponentInChildren<Animator>()!;
        body.velocity = new Vector3(0, -2f, 0);

        Axes(h, v);
        _host.RunFrames(6);

        Assert.Equal(vx, body.velocity.X, 4);
        Assert.Equal(vz, body.velocity.Z, 4);
        var facing = controller.Transform.Forward;
        // The axes (0.6, 0.8) have length 1, so a speed of 5 gives (3, 4), and the facing is that
        // vector normalised.
        Assert.True(Vector3.Distance(Vector3.Normalize(new Vector3(vx, 0, vz)), facing) < 0.001f, $"faces {facing}");
        Assert.True(animator.GetBool(PlayerController.RunningParameter));
        // Compares signs only: the body must not have moved against its velocity, and an axis
        // without speed passes as zero.
        Assert.True(controller.Transform.Position.X * vx >= 0 && controller.Transform.Position.Z * vz >= 0);

        Axes(0f, 0f);
        _host.RunFrames(6);

        Assert.Equal(0f, body.velocity.X);
        Assert.Equal(0f, body.velocity.Z);
        Assert.False(animator.GetBool(PlayerController.RunningParameter));
        // Stopping must not reset the facing, so it is still compared with the direction walked
        // before.
        Assert.True(Vector3.Distance(Vector3.Normalize(new Vector3(vx, 0, vz)), controller.Transform.Forward) < 0.001f);
    }

    [Fact]
    public void It_keeps_the_vertical_velocity_that_gravity_gives()
    {
        var controller = Character(gravity: true);
        var body = controller.GetComponent<Rigidbody>()!;
        Axes(1f, 0f);

        _host.RunSeconds(0.5);

        // Gravity has to build up over the run while X stays at exactly the move speed, which
        // shows that the controller overwrites only the horizontal part.
        Assert.True(body.velocity.Y < -1f, $"falls at {body.velocity.Y}");
        Assert.Equal(5f, body.velocity.X, 4);
    }

    [Fact]
    public void A_disabled_controller_gives_the_joystick_back_and_stops_hearing_it()
    {
        var controller = Character();
        _host.RunFrames(1);
        Assert.Single(_touch.Listeners);

        controller.Enabled = false;
        // The axis is pushed after disabling, so axes that stay zero mean the input went unheard
        // rather than that none came.
        Axes(1f, 0f);
        _host.RunFrames(3);

        Assert.Empty(_touch.Listeners);
        Assert.Equal(Vector2.Zero, controller.Axes);
    }

    private PlayerController Character(bool gravity = false)
    {
        // Parts are assembled on a template and a copy is returned, so tests must fetch the body
        // and animator from the returned controller.
        var root = Template.Create("Runner");
        var body = root.AddComponent<Rigidbody>();
        body.useGravity = gravity;
        var controller = root.AddComponent<PlayerController>();
        controller.MoveSpeed = 5f;
        var model = new GameObject("Body", root.Transform);
        model.AddComponent<Animator>();
        return GameObject.Instantiate(controller);
    }

    private void Axes(float h, float v)
    {
        _host.Runtime.Input.SetAxis("Horizontal", h);
        _host.Runtime.Input.SetAxis("Vertical", v);
    }
}
