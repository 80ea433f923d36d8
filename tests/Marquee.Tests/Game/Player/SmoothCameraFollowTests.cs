/*
 * Checks that a follow camera derives its offset from the starting positions and then glides to a
 * moved target without overshoot. A template holding the component is set up first and
 * instantiated, so the copy reads the target and smoothing time given there.
 */
using System.Numerics;
using Marquee.Engine.Objects;
using Marquee.Engine.Templates;
using Marquee.Game.Player;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Game.Player;

public sealed class SmoothCameraFollowTests
{
    [Fact]
    public void The_camera_keeps_its_first_offset_and_glides_after_the_target_without_passing_it()
    {
        using var host = new TestHost();
        var target = new GameObject("Player").Transform;
        target.Position = new Vector3(1, 0, 1);
        var template = Template.Create("Follow camera");
        template.Transform.Position = new Vector3(1, 10, -7);
        var follow = template.AddComponent<SmoothCameraFollow>();
        follow.target = target;
        follow.smoothTime = 0.3f;
        var camera = GameObject.Instantiate(follow);
        // Camera start minus target: (1, 10, -7) - (1, 0, 1) = (0, 10, -8).
        Assert.Equal(new Vector3(0, 10, -8), camera.Offset);
        host.RunFrames(2);
        Assert.Equal(new Vector3(1, 10, -7), camera.Transform.Position);

        target.Position = new Vector3(11, 0, 1);
        host.RunFrames(1);
        var first = camera.Transform.Position.X;
        // The camera must start moving in the first frame, yet not jump the whole 10 units.
        Assert.InRange(first, 1.01f, 5f);

        var xs = new List<float>();
        for (var i = 0; i < 120; i++)
        {
            host.RunFrames(1);
            xs.Add(camera.Transform.Position.X);
        }

        Assert.All(xs, x => Assert.True(x <= 11f));
        for (var i = 1; i < xs.Count; i++)
            Assert.True(xs[i] >= xs[i - 1]);
        // The goal is the moved target plus the kept offset: (11, 0, 1) + (0, 10, -8).
        Assert.True(Vector3.Distance(new Vector3(11, 10, -7), camera.Transform.Position) < 0.01f);
    }
}
