/*
 * Checks that signs and icons carrying a LookCameraComponent are turned to the camera's rotation
 * each frame. ServiceLookCameraSystem works from a list that it rebuilds when a sign is added,
 * except in every RebuildSkip-th frame, and the tests pin down what follows: new signs turn late,
 * and disabled ones keep turning until the next rebuild. Tests load the look-at fixture and run a
 * few frames before reading the list.
 */
using System.Numerics;
using Marquee.Commons.Camera;
using Marquee.Content.Fixtures.World;
using Marquee.Content.Templates.World;
using Marquee.Engine.Mathematics;
using Marquee.Engine.Objects;
using Marquee.Engine.Timing;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Commons.Camera;

public sealed class LookCameraSystemTests
{
    /// <summary>
    /// Looked up on each use, so it gives the camera of the fixture now loaded and can be read only
    /// after a FixtureHost exists.
    /// </summary>
    private static ServiceCamera Camera => ServiceCamera.Container.Instance!;

    [Fact]
    public void Every_sign_and_icon_faces_the_camera_and_follows_it_when_it_turns_30_degrees_in_the_same_frame()
    {
        using var fixture = new FixtureHost(LookAtFixture.Name);
        fixture.Host.RunFrames(3);
        var marked = fixture.All<LookCameraComponent>();
        // Checked first because the check on all elements would also pass for an empty list.
        Assert.Equal(LookAtFixture.Signs.Length + LookAtFixture.Icons.Length, marked.Count);
        Assert.All(marked, m => AssertFaces(Camera.Transform.Rotation, m.Transform));

        var turned = MathX.Euler(50f, 30f, 0f);
        // Posted so that the turn happens inside the next frame, where the signs have to follow it
        // already.
        fixture.Host.Post(() => Camera.Transform.Rotation = turned);
        fixture.Host.RunFrames(1);

        Assert.All(marked, m => AssertFaces(turned, m.Transform));
        Assert.Empty(fixture.Problems);
    }

    [Theory]
    [InlineData(-1, 1)]
    [InlineData(0, 2)]
    [InlineData(1, 1)]
    public void A_sign_put_up_during_a_frame_turns_one_frame_later_or_two_when_that_frame_skips_the_rebuild(int offsetFromSkip, int framesLater)
    {
        using var fixture = new FixtureHost(LookAtFixture.Name);
        var skip = ServiceLookCameraSystem.RebuildSkip;
        // Picks a multiple of the skip that is safely ahead, then shifts it by the offset. With a
        // skip of 10 at frame 23, for instance, it gives (2 + 2) × 10 = 40, so the three cases
        // would put the sign up in frames 39, 40 and 41.
        var putUpIn = (((Time.FrameCount / skip) + 2) * skip) + offsetFromSkip;
        var sign = GameObject.Instantiate(FacingSignTemplate.Sign("NEW", "star"));
        // Switched off before any frame runs, so the sign is not listed until the hook turns it
        // on.
        sign.SetActive(false);
        var head = sign.GetComponentInChildren<LookCameraComponent>(includeInactive: true)!.Transform;
        var turnedIn = -1;
        new GameObject("Watch").AddComponent<Hook>().onUpdate = () =>
        {
            if (Time.FrameCount == putUpIn)
                sign.SetActive(true);
            // Keeps the first frame after the sign went up in which it faces the camera; later
            // matches are ignored.
            if (turnedIn < 0 && Time.FrameCount > putUpIn && Faces(Camera.Transform.Rotation, head))
                turnedIn = Time.FrameCount;
        };

        fixture.Host.RunUntil(() => turnedIn >= 0, "the new sign faces the camera", 4 * skip);

        Assert.Equal(putUpIn + framesLater, turnedIn);
    }

    [Fact]
    public void A_sign_switched_off_keeps_turning_until_a_later_sign_makes_the_list_rebuild()
    {
        using var fixture = new FixtureHost(LookAtFixture.Name);
        fixture.Host.RunFrames(3);
        var off = fixture.All<LookCameraComponent>()[0];
        off.Enabled = false;
        Turn(fixture, MathX.Euler(50f, 20f, 0f));
        AssertFaces(Camera.Transform.Rotation, off.Transform);

        GameObject.Instantiate(FacingSignTemplate.Icon("coin"));
        // Two frames, since the rebuild comes one frame later if the first falls on a skipped one.
        fixture.Host.RunFrames(2);
        // Turns 40 degrees away from the last heading, so a sign left out of the list can no
        // longer match.
        Turn(fixture, MathX.Euler(50f, -20f, 0f));

        Assert.False(Faces(Camera.Transform.Rotation, off.Transform));
        // One sign dropped out and one icon came in, so the count equals the fixture's own.
        Assert.Equal(LookAtFixture.Signs.Length + LookAtFixture.Icons.Length, ServiceLookCameraSystem.LookCameraComponents.Count);
    }

    [Fact]
    public void A_sign_taken_down_while_listed_is_passed_over_without_a_fault()
    {
        using var fixture = new FixtureHost(LookAtFixture.Name);
        fixture.Host.RunFrames(3);
        var gone = fixture.All<LookCameraComponent>()[0];
        // The list still holds the destroyed sign when the next frame goes through it.
        GameObject.Destroy(gone.Transform.Root.GameObject);
        Turn(fixture, MathX.Euler(50f, 45f, 0f));

        Assert.All(fixture.All<LookCameraComponent>(), m => AssertFaces(Camera.Transform.Rotation, m.Transform));
        Assert.Empty(fixture.Problems);
    }

    private static void Turn(FixtureHost fixture, Quaternion rotation)
    {
        fixture.Host.Post(() => Camera.Transform.Rotation = rotation);
        fixture.Host.RunFrames(1);
    }

    /// <summary>
    /// A quaternion and its negative are the same rotation, hence the absolute value. The limit
    /// allows about half a degree.
    /// </summary>
    private static bool Faces(Quaternion camera, Transform picture) => MathF.Abs(Quaternion.Dot(camera, picture.Rotation)) > 0.99999f;

    private static void AssertFaces(Quaternion camera, Transform picture) =>
        Assert.True(Faces(camera, picture), $"{picture.GameObject.LogPath} is turned {picture.Rotation}, the camera {camera}");
}
