/*
 * Runs model cutscenes through their life: hidden after the first frame, shown and playing on
 * request, and over when the director stops. Shoot builds a two-second cutscene whose activation
 * track drives a flash object, and the tests watch the IsPlaying and FocusCamera values around
 * Play. Other cases cover replay, cutscenes that cannot play, and the camera state that follows
 * FocusCamera. Scenes are set up first and a frame is run before Play, so the components have
 * started by then.
 */
using Marquee.Commons.Camera;
using Marquee.Commons.Cutscene;
using Marquee.Engine.Objects;
using Marquee.Engine.Timeline;
using Marquee.Tests.Hosting;
using EngineCamera = Marquee.Engine.Rendering.Camera;

namespace Marquee.Tests.Commons.Cutscene;

public sealed class ModelCutsceneTests
{
    /// <summary>Length of the test shoot, in seconds.</summary>
    private const float Length = 2f;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_cutscene_placed_shown_hides_at_once_then_shows_and_plays_until_its_director_stops(bool focusCamera)
    {
        using var host = new TestHost();
        var (cutscene, flash) = Shoot(active: true);
        // The cutscene was placed shown, and this single frame is enough for it to hide itself.
        host.RunFrames(1);
        Assert.False(cutscene.GameObject.ActiveSelf);
        Assert.False(cutscene.IsPlaying.Value);
        var focused = new List<bool>();
        // The listener is added silently so the current value is not reported; otherwise a leading
        // false would spoil the expected sequence at the end.
        cutscene.FocusCamera.AddListener(focused.Add, silent: true);

        cutscene.Play(focusCamera);

        Assert.True(cutscene.GameObject.ActiveInHierarchy);
        Assert.True(cutscene.IsPlaying.Value);
        Assert.Equal(focusCamera, cutscene.FocusCamera.Value);
        // Stops at 1.9 of the 2 seconds, just before the end; the 0.2 seconds run further down
        // carry it to 2.1, just past it.
        host.RunSeconds(Length - 0.1);
        Assert.True(cutscene.IsPlaying.Value);
        Assert.True(flash.ActiveSelf);
        Assert.Equal(focusCamera, cutscene.FocusCamera.Value);
        host.RunSeconds(0.2);
        Assert.False(cutscene.IsPlaying.Value);
        Assert.False(cutscene.FocusCamera.Value);
        Assert.False(cutscene.GameObject.ActiveSelf);
        // With focus asked for, the value goes to true and back to false. Without it the value
        // stays false throughout, so listeners hear nothing.
        Assert.Equal(focusCamera ? [true, false] : [], focused);
    }

    [Fact]
    public void A_cutscene_placed_hidden_shows_and_plays_the_first_time_it_is_asked_and_plays_again_from_the_start()
    {
        using var host = new TestHost();
        var (cutscene, _) = Shoot(active: false);
        host.RunFrames(1);

        cutscene.Play(false);
        Assert.True(cutscene.GameObject.ActiveSelf);
        Assert.Equal(PlayState.Playing, cutscene.Director!.State);
        host.RunSeconds(Length + 0.1);
        Assert.False(cutscene.IsPlaying.Value);

        cutscene.Play(false);
        Assert.True(cutscene.IsPlaying.Value);
        // Read before another frame runs, so the time must already be rewound by Play itself and
        // not by a later update.
        Assert.Equal(0f, cutscene.Director.Time);
        Assert.Empty(host.Log.Warnings);
    }

    [Fact]
    public void A_cutscene_that_cannot_play_is_over_as_soon_as_it_is_asked_and_says_why()
    {
        using var host = new TestHost();
        // This cutscene has no PlayableDirector on its object, so there is nothing to play.
        var bare = new GameObject("Bare Shoot").AddComponent<ModelCutscene>();
        var hidden = new GameObject("Hidden Set");
        var (underHidden, _) = Shoot(active: true, hidden.Transform);
        // Hiding the parent keeps the cutscene out of the active hierarchy, whatever Play does to
        // its own active flag.
        hidden.SetActive(false);
        host.RunFrames(1);

        bare.Play(true);
        underHidden.Play(true);

        // No frame is run after Play, so a caller waiting on IsPlaying is released at once instead
        // of waiting for an end that would not come.
        Assert.False(bare.IsPlaying.Value);
        Assert.False(bare.FocusCamera.Value);
        Assert.False(underHidden.IsPlaying.Value);
        Assert.Equal(2, host.Log.Warnings.Count());
    }

    [Fact]
    public void A_cutscene_asked_for_the_camera_leads_it_with_its_view_and_lets_it_go_at_the_end()
    {
        using var host = new TestHost();
        var camera = new GameObject("Main Camera");
        camera.AddComponent<EngineCamera>();
        var service = camera.AddComponent<ServiceCamera>();
        var player = new GameObject("Player View").AddComponent<CameraState>();
        var (cutscene, _) = Shoot(active: true);
        var view = new GameObject("View", cutscene.Transform).AddComponent<CameraState>();
        var binding = view.GameObject.AddComponent<VMFocusCameraState>();
        // The binding finds its value by property name; nameof keeps the string in step if
        // FocusCamera is renamed.
        binding.property = nameof(ModelCutscene.FocusCamera);
        host.RunFrames(1);
        // Gives the camera a state to return to, so the end of the test can tell handing back from
        // merely dropping the view.
        player.Focus();

        cutscene.Play(true);
        host.RunFrames(2);
        // The first entry in States is the one that leads the camera, so the cutscene's view must
        // have moved ahead of the player's.
        Assert.Same(view, service.States.First!.Value);

        // Together with the two frames already run, this takes the cutscene past its two-second
        // length.
        host.RunSeconds(Length);
        Assert.DoesNotContain(view, service.States);
        Assert.Same(player, service.States.First!.Value);
    }

    /// <summary>A shoot of <see cref="Length"/> seconds with a flash for all of it; placed shown or hidden.</summary>
    private static (ModelCutscene Cutscene, GameObject Flash) Shoot(bool active, Transform? parent = null)
    {
        // The active flag is set before the components go on, and ModelCutscene is added last,
        // when the director and its track are already in place. The clip covers 0 to Length, so
        // the flash should be lit for the whole shoot.
        var root = parent is null ? new GameObject("Shoot") : new GameObject("Shoot", parent);
        root.SetActive(active);
        var flash = new GameObject("Flash", root.Transform);
        var director = root.AddComponent<PlayableDirector>();
        director.tracks = [new ActivationTrack { target = flash, clips = [new ActivationClip(0f, Length)] }];
        return (root.AddComponent<ModelCutscene>(), flash);
    }
}
