/*
 * Checks how the game camera follows its markers. A CameraState gives a target pose behind its
 * marker; Focus puts it on top of the service's stack, Forget takes one entry off, and the camera
 * moves toward the top state's pose each frame. Zoom areas, an immediate warp, the test for points
 * outside the picture and the focus binding are covered as well. The target depends on where the
 * marker stands, so tests that move it read the pose again afterwards.
 */
using System.Numerics;
using Marquee.Commons.Camera;
using Marquee.Core.MVVM;
using Marquee.Engine.Mathematics;
using Marquee.Engine.Objects;
using Marquee.Engine.Physics;
using Marquee.Tests.Hosting;
using EngineCamera = Marquee.Engine.Rendering.Camera;

namespace Marquee.Tests.Commons.Camera;

public sealed class CameraServiceTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly ServiceCamera _camera;

    /// <summary>
    /// The test framework creates a new instance for every test, so each has its own host and a
    /// camera with no focused state. The frame lets the service start before a test uses it.
    /// </summary>
    public CameraServiceTests()
    {
        var go = new GameObject("Camera");
        go.AddComponent<EngineCamera>();
        _camera = go.AddComponent<ServiceCamera>();
        _host.RunFrames(1);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_camera_covers_speed_times_the_frame_of_the_remaining_way_and_stands_behind_the_marker()
    {
        var state = Marker("Player", new Vector3(0, 0, 10));
        state.Focus();
        var start = _camera.Transform.Position;
        var target = state.TargetPosition;

        _host.RunFrames(1);

        // Distance is scaled by the picture's height over its width: 20 × 720 / 1280.
        Assert.Equal(11.25f, state.Distance, 4);
        // The marker looks along +Z from 10, so standing 11.25 behind it gives 10 − 11.25 = −1.25.
        Assert.Equal(new Vector3(0, 0, -1.25f), target);
        // In one frame of the host's default length the camera covers a twentieth of the remaining
        // way.
        AssertClose(start + (0.05f * (target - start)), _camera.Transform.Position);
    }

    [Fact]
    public void A_long_frame_lands_on_the_target_while_the_turn_overshoots()
    {
        // Raised so that the half-second frame set below is not cut shorter.
        _host.Runtime.Time.MaximumDeltaTime = 1f;
        var state = Marker("Look", new Vector3(0, 0, 10), MathX.Euler(0, 30, 0));
        state.Focus();
        _host.Clock.Step = 0.5;

        _host.RunFrames(1);

        AssertClose(state.TargetPosition, _camera.Transform.Position);
        var yaw = MathX.ToEuler(_camera.Transform.Rotation).Y;
        // The share of the way exceeds 1 in so long a frame. Position is held at the target, but
        // the turn is not: about 1.5 times 30 degrees gives 45.
        Assert.InRange(yaw, 40f, 50f);
    }

    [Fact]
    public void Forgetting_the_top_state_returns_to_the_one_below_and_each_focus_needs_its_own_forget()
    {
        var a = Marker("A", new Vector3(0, 0, 0));
        var b = Marker("B", new Vector3(50, 0, 0));
        a.Focus();
        b.Focus();
        // B is now on the stack twice, so the first Forget leaves it on top and only the second
        // uncovers A.
        b.Focus();
        b.Forget();
        _host.RunSeconds(5);
        AssertClose(b.TargetPosition, _camera.Transform.Position);

        b.Forget();
        _host.RunSeconds(5);
        AssertClose(a.TargetPosition, _camera.Transform.Position);

        // A destroyed marker leaves the stack on its own, without a Forget.
        GameObject.Destroy(a.GameObject);
        _host.RunFrames(1);
        Assert.Empty(_camera.States);
    }

    [Fact]
    public void A_zoom_area_backs_the_camera_off_while_the_marker_is_inside()
    {
        var area = new GameObject("Lobby");
        area.Transform.Position = new Vector3(0, 0, 10);
        // The box reaches from 8 to 12 along Z, so the marker is inside at 10 and outside at 20.
        area.AddComponent<BoxCollider>().size = new Vector3(4, 4, 4);
        area.AddComponent<ComponentCameraZoomArea>().zoom = 2f;
        var state = Marker("Player", new Vector3(0, 0, 10));
        state.Focus();

        _host.RunSeconds(5);
        Assert.Equal(2f, state.Zoom, 3);
        // Zoom multiplies the distance: 11.25 × 2 = 22.5.
        Assert.Equal(22.5f, Vector3.Distance(state.Transform.Position, _camera.Transform.Position), 1);

        state.Transform.Position = new Vector3(0, 0, 20);
        _host.RunSeconds(5);
        Assert.Equal(1f, state.Zoom, 3);
    }

    [Fact]
    public void Tracking_a_moving_marker_through_zoom_areas_allocates_nothing()
    {
        var area = new GameObject("Lobby");
        area.AddComponent<BoxCollider>().size = new Vector3(4, 4, 4);
        area.AddComponent<ComponentCameraZoomArea>().zoom = 1.5f;
        var state = Marker("Player", Vector3.Zero);
        state.Focus();
        // Runs the first frames before counting, so that one-time allocations are not charged to
        // the tracking.
        _host.RunFrames(10);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++)
        {
            // The marker goes from 0 to 5.95 and passes the box's edge at 2, so frames inside, at
            // the border and outside are all measured.
            state.Transform.Position = new Vector3(i * 0.05f, 0, 0);
            _host.RunFrames(1);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Warp_focuses_and_jumps_to_the_pose_at_once()
    {
        var state = Marker("Intro", new Vector3(5, 0, 5), MathX.Euler(50, 0, 0));

        state.Warp();

        // No frame has run since Warp, so both the focus and the pose must be set by the call
        // itself.
        Assert.Same(state, _camera.States.First!.Value);
        Assert.Equal(state.TargetPosition, _camera.Transform.Position);
        Assert.True(Quaternion.Dot(state.Transform.Rotation, _camera.Transform.Rotation) > 0.9999f);
    }

    [Theory]
    [InlineData(0.5f, 0.5f, false)]
    [InlineData(0.02f, 0.98f, false)]
    [InlineData(1.01f, 0.5f, true)]
    [InlineData(-0.01f, 0.5f, true)]
    [InlineData(0.5f, 1.01f, true)]
    [InlineData(0.5f, -0.01f, true)]
    public void CantSee_is_true_only_outside_the_picture(float x, float y, bool expected)
    {
        const float depth = 10f;
        var tanHalf = MathF.Tan(40f * 0.5f * MathX.Deg2Rad);
        // Turns a picture position into a point 10 units in front of the camera, which stands
        // unturned at the origin with a 40 degree vertical view. The centre (0.5, 0.5) gives (0,
        // 0, 10); x = 1.01 lies 1.02 half-widths to the right, just outside.
        var point = new Vector3((x - 0.5f) * 2f * depth * tanHalf * (1280f / 720f), (y - 0.5f) * 2f * depth * tanHalf, depth);

        Assert.Equal(expected, _camera.CantSee(point));
    }

    [Fact]
    public void A_focus_binding_keeps_its_state_focused_while_the_flag_is_true()
    {
        var model = new GameObject("Quest").AddComponent<FlagModel>();
        var state = Marker("Target", new Vector3(3, 0, 3));
        state.Transform.SetParent(model.Transform);
        state.GameObject.AddComponent<VMFocusCameraState>().property = nameof(FlagModel.Show);
        // Lets the binding attach to the model above it; after that, a change of the flag works at
        // once, with no frame between.
        _host.RunFrames(1);
        Assert.Empty(_camera.States);

        model.Show.Value = true;
        Assert.Same(state, _camera.States.First!.Value);
        model.Show.Value = false;
        Assert.Empty(_camera.States);
    }

    private static CameraState Marker(string name, Vector3 position, Quaternion? rotation = null)
    {
        var go = new GameObject(name);
        go.Transform.SetPositionAndRotation(position, rotation ?? Quaternion.Identity);
        return go.AddComponent<CameraState>();
    }

    /// <summary>
    /// Positions may differ by less than a thousandth of a unit, which allows for rounding and the
    /// last remainder of a smoothed move.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }

    private sealed class FlagModel : ModelBehaviour
    {
        public ObservableData<bool> Show { get; } = new(false);
    }
}
