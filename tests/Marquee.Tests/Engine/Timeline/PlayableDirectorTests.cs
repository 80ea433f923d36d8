/*
 * Checks PlayableDirector from start to stop: its playhead, its events and the tracks it drives.
 * Shoot builds a small timeline, either live or as a template, and returns its parts as a Fixture.
 * The tests step an EngineRuntime on a manual clock, by frame count or through RunTo, and compare
 * the scene with values worked out from the keys. The runtime is stepped once before anything
 * plays, so that plays start at time 0.
 */
using System.Numerics;
using Marquee.Engine.Frames;
using Marquee.Engine.Logging;
using Marquee.Engine.Mathematics;
using Marquee.Engine.Objects;
using Marquee.Engine.Templates;
using Marquee.Engine.Timeline;
using Marquee.Engine.Timing;

namespace Marquee.Tests.Engine.Timeline;

public sealed class PlayableDirectorTests
{
    /// <summary>Frames of the 50 Hz manual clock, so times land exactly on frames.</summary>
    private const double Frame = 0.02;

    [Fact]
    public void A_played_timeline_drives_its_tracks_on_the_playhead_and_reports_its_stop_at_the_end()
    {
        var runtime = new EngineRuntime(new ManualClock(Frame));
        runtime.Step();
        var shoot = Shoot(Scene.Live);
        var stops = 0;
        shoot.Director.Stopped += _ => stops++;

        shoot.Director.Play();
        Assert.Equal(PlayState.Playing, shoot.Director.State);
        // Play applies the tracks at once: these checks hold before another frame has run.
        Assert.False(shoot.Flash.ActiveSelf);
        Assert.Equal(shoot.WideShot.Position, shoot.Marker.Position);

        RunTo(runtime, 0.6);
        Assert.True(shoot.Flash.ActiveSelf);
        // Still inside the flash clip, which runs from 0.5 s to 1 s; the frame at 1.02 s is past
        // its end.
        RunTo(runtime, 0.98);
        Assert.True(shoot.Flash.ActiveSelf);
        Assert.Equal(shoot.WideShot.Position, shoot.Marker.Position);
        RunTo(runtime, 1.02);
        Assert.False(shoot.Flash.ActiveSelf);
        // The walk is linear, 4 units in 2 s, so at 1.02 s the actor stands at 4 × 1.02 / 2 =
        // 2.04.
        Assert.Equal(2.04f, shoot.Actor.LocalPosition.X, 1e-4f);

        RunTo(runtime, 1.25);
        // The blend starts at 1 s and lasts 0.5 s, so 1.25 s is its middle. X goes from 0 to 4 and
        // should be near 2.
        Assert.InRange(shoot.Marker.Position.X, 1.5f, 2.5f); // half way through the blend
        RunTo(runtime, 1.96);
        Assert.Equal(shoot.CloseUp.Position, shoot.Marker.Position);
        Assert.Equal(0, stops);

        RunTo(runtime, 2.02);
        Assert.Equal(1, stops);
        Assert.Equal(PlayState.Paused, shoot.Director.State);
        Assert.Equal(new Vector3(4f, 0f, 0f), shoot.Actor.LocalPosition);
        // The frame at 2.02 s overshoots the end, yet the playhead rests on the duration exactly
        // and the actor on its last key.
        Assert.Equal(2f, shoot.Director.Time);
        // Another second of frames shows that the finished director does not report its stop
        // again.
        runtime.Run(50);
        Assert.Equal(1, stops);
    }

    /// <summary>
    /// The timeline is 2 s long, so the real time it takes is 2 / timeScale: 4 s at half speed, 1 s
    /// at double speed.
    /// </summary>
    [Theory]
    [InlineData(1f, 2.0)]
    [InlineData(0.5f, 4.0)]
    [InlineData(2f, 1.0)]
    public void The_playhead_runs_on_game_time(float timeScale, double seconds)
    {
        var runtime = new EngineRuntime(new ManualClock(Frame));
        runtime.Step();
        runtime.Time.TimeScale = timeScale;
        var shoot = Shoot(Scene.Live);
        shoot.Director.Play();

        // Waits on unscaled time, since game time is what the scale changes. Two frames before the
        // expected end the director must still play, and one frame after it must have stopped.
        RunTo(runtime, seconds - 0.04, unscaled: true);
        Assert.Equal(PlayState.Playing, shoot.Director.State);
        RunTo(runtime, seconds + 0.02, unscaled: true);
        Assert.Equal(PlayState.Paused, shoot.Director.State);
    }

    [Fact]
    public void Every_stop_is_reported_once_and_a_listener_may_hide_the_director_when_it_hears_it()
    {
        var runtime = new EngineRuntime(new ManualClock(Frame));
        runtime.Step();
        var shoot = Shoot(Scene.Live);
        var stops = 0;
        shoot.Director.Stopped += d =>
        {
            stops++;
            // Hiding a playing director also stops it, so this call inside the listener could
            // report the same stop a second time; the counts below show it does not.
            d.GameObject.SetActive(false);
        };

        // Nothing has played yet, so there is no stop to report.
        shoot.Director.Stop();
        Assert.Equal(0, stops);

        shoot.Director.Play();
        runtime.Run(10);
        shoot.Director.Stop();
        Assert.Equal(1, stops);
        Assert.False(shoot.Director.GameObject.ActiveSelf);

        shoot.Director.GameObject.SetActive(true);
        shoot.Director.Play();
        runtime.Run(10);
        // Here the stop comes from hiding the object, without a call to Stop, and must still be
        // reported once.
        shoot.Director.GameObject.SetActive(false);
        Assert.Equal(2, stops);
        Assert.Equal(PlayState.Paused, shoot.Director.State);
    }

    [Fact]
    public void Playing_again_starts_over_and_an_inactive_director_refuses_to_play()
    {
        var runtime = new EngineRuntime(new ManualClock(Frame));
        runtime.Step();
        var shoot = Shoot(Scene.Live);
        var plays = 0;
        shoot.Director.Played += _ => plays++;
        shoot.Director.Play();
        runtime.Run(50);

        // The director is half way through, at about 1 s. Playing again raises Played anew and
        // puts the actor back on its first key without waiting for a frame.
        shoot.Director.Play();
        Assert.Equal(2, plays);
        Assert.Equal(0f, shoot.Director.Time);
        Assert.Equal(Vector3.Zero, shoot.Actor.LocalPosition);

        // Capturing starts just before the director is hidden, so the single warning belongs to
        // the refused Play and hiding adds none.
        using var log = Log.Capture();
        shoot.Director.GameObject.SetActive(false);
        shoot.Director.Play();
        Assert.Equal(PlayState.Paused, shoot.Director.State);
        Assert.Single(log.Warnings);
    }

    [Fact]
    public void Each_clone_of_a_template_plays_its_own_tracks_on_its_own_children()
    {
        var runtime = new EngineRuntime(new ManualClock(Frame));
        runtime.Step();
        var template = Shoot(Scene.Template);
        var first = GameObject.Instantiate(template.Director);
        var second = GameObject.Instantiate(template.Director);

        first.Play();
        runtime.Run(50);

        // 50 frames of 0.02 s make 1 s, half of the walk, so the playing clone's actor is at 2
        // while the other clone and the template stay put.
        Assert.Equal(2f, first.Transform.Find("Actor")!.LocalPosition.X, 1e-4f);
        Assert.Equal(Vector3.Zero, second.Transform.Find("Actor")!.LocalPosition);
        Assert.Equal(Vector3.Zero, template.Actor.LocalPosition);
        Assert.Equal(PlayState.Paused, second.State);
        // No duration is set in Shoot. The 2 s match the last walk key, which lies after the
        // flash's end at 1 s and the blend's end at 1.5 s.
        Assert.Equal(2f, first.EffectiveDuration);
    }

    [Fact]
    public void A_clone_s_camera_marker_takes_the_clone_s_shots()
    {
        var runtime = new EngineRuntime(new ManualClock(Frame));
        runtime.Step();
        var template = Shoot(Scene.Template);
        var clone = GameObject.Instantiate(template.Director);
        // Moving the clone away from the origin tells world from local positions: the close-up's
        // local (4, 2, -2) becomes (14, 2, -2), and the marker must land there.
        clone.Transform.Position = new Vector3(10f, 0f, 0f);

        clone.Play();
        runtime.Run(100);

        Assert.Equal(clone.Transform.Find("Close")!.Position, clone.Transform.Find("Marker")!.Position);
        Assert.Equal(new Vector3(14f, 2f, -2f), clone.Transform.Find("Marker")!.Position);
    }

    /// <summary>
    /// Chooses whether Shoot's root is an ordinary object that can play directly or a template that
    /// the tests clone first.
    /// </summary>
    private enum Scene
    {
        Live,
        Template,
    }

    /// <summary>
    /// Holds the parts of the object that was built. For a template these are the template's own
    /// parts, so a clone's children must be looked up by name on the clone.
    /// </summary>
    private sealed record Fixture(PlayableDirector Director, Transform Actor, GameObject Flash, Transform Marker, Transform WideShot, Transform CloseUp);

    /// <summary>A film shoot: an actor walking 4 units in 2 s, a flash at 0.5-1 s, and a cut-and-blend from a wide shot to a close-up at 1 s.</summary>
    private static Fixture Shoot(Scene where)
    {
        var root = where == Scene.Template ? Template.Create("Shoot") : new GameObject("Shoot");
        var actor = new GameObject("Actor", root.Transform).Transform;
        var flash = new GameObject("Flash", root.Transform);
        // Starts hidden, so only the activation track can make it visible.
        flash.SetActive(false);
        var marker = new GameObject("Marker", root.Transform).Transform;
        var wide = new GameObject("Wide", root.Transform).Transform;
        wide.LocalPosition = new Vector3(0f, 6f, -8f);
        wide.LocalRotation = MathX.Euler(35f, 0f, 0f);
        var close = new GameObject("Close", root.Transform).Transform;
        close.LocalPosition = new Vector3(4f, 2f, -2f);
        close.LocalRotation = MathX.Euler(10f, -20f, 0f);
        var director = root.AddComponent<PlayableDirector>();
        // The tracks name children of the same root, which lets cloning redirect them. The third
        // argument of the second shot is its blend time, so the camera moves from 1 s to 1.5 s.
        director.tracks =
        [
            new TransformTrack { target = actor, smooth = false, keys = [new TransformKey(0f, Vector3.Zero), new TransformKey(2f, new Vector3(4f, 0f, 0f))] },
            new ActivationTrack { target = flash, clips = [new ActivationClip(0.5f, 1f)] },
            new CameraMarkerTrack { marker = marker, shots = [new CameraShot(0f, wide), new CameraShot(1f, close, 0.5f)] },
        ];
        return new Fixture(director, actor, flash, marker, wide, close);
    }

    /// <summary>Runs frames until the clock reaches <paramref name="seconds"/>; plays start on the first frame, at 0.</summary>
    private static void RunTo(EngineRuntime runtime, double seconds, bool unscaled = false)
    {
        // The small tolerance keeps rounding in the summed frame times from costing an extra
        // frame. The chosen clock must be advancing, or the loop never ends.
        while ((unscaled ? runtime.Time.UnscaledTime : runtime.Time.GameTime) < seconds - 1e-6)
            runtime.Step();
    }
}
