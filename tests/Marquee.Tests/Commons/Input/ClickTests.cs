/*
 * Plays a pointer press, a second held frame and a lift through a test host, one frame each, and
 * checks how many clicks reach a poster with a collider standing ahead of the camera. The test
 * builds the camera, touch service and poster itself, and CountClicks tallies the calls it
 * receives.
 */
using System.Numerics;
using Marquee.Commons.Camera;
using Marquee.Commons.Input;
using Marquee.Engine.Objects;
using Marquee.Engine.Physics;
using Marquee.Tests.Hosting;
using EngineCamera = Marquee.Engine.Rendering.Camera;

namespace Marquee.Tests.Commons.Input;

public sealed class ClickTests
{
    /// <summary>
    /// 640, 360 lands on the poster and gives 1. Moving the pointer to 1000 passes beside it, and
    /// moving 40 pixels while held turns the tap into a drag; both give 0.
    /// </summary>
    [Theory]
    [InlineData(640, 360, 0, 1)]
    [InlineData(1000, 360, 0, 0)]
    [InlineData(640, 360, 40, 0)]
    public void A_tap_on_a_clickable_object_clicks_it_and_a_drag_or_a_miss_does_not(float x, float y, float drag, int clicks)
    {
        using var host = new TestHost();
        var camera = new GameObject("Camera");
        camera.AddComponent<EngineCamera>();
        camera.AddComponent<ServiceCamera>();
        new GameObject("Joystick").AddComponent<ServiceInputTouch>();
        var poster = new GameObject("Poster");
        poster.Transform.Position = new Vector3(0, 0, 10);
        poster.AddComponent<BoxCollider>().size = new Vector3(2, 2, 0.2f);
        var clickable = poster.AddComponent<CountClicks>();
        host.RunFrames(1);

        Pointer(host, new Vector2(x, y), true);
        Pointer(host, new Vector2(x + drag, y), true);
        Pointer(host, new Vector2(x + drag, y), false);

        Assert.Equal(clicks, clickable.Clicks);
    }

    private static void Pointer(TestHost host, Vector2 position, bool held)
    {
        // Position and held flag change in one posted action, and the frame that follows reads
        // both together.
        host.Post(() =>
        {
            host.Runtime.Input.PointerPosition = position;
            host.Runtime.Input.PointerHeld = held;
        });
        host.RunFrames(1);
    }

    private sealed class CountClicks : Behaviour, IClickable
    {
        public int Clicks { get; private set; }

        public void OnClick() => Clicks++;
    }
}
