/*
 * Checks the order in which components are created, started, updated and destroyed. Recorders
 * write their callbacks into a shared journal list, and the tests compare it with the exact
 * sequence expected after running a set number of frames. Callbacks that come too early, too late
 * or twice therefore fail the comparison.
 */
using Marquee.Engine.Objects;
using Marquee.Engine.Scenes;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Engine.Objects;

public sealed class LifecycleTests
{
    /// <summary>
    /// Builds two recorders on one journal, so the order between objects is visible and not just
    /// the order within one.
    /// </summary>
    private sealed class TwoObjects(List<string> journal) : ISceneBuilder
    {
        public string Name => "two";

        public void Build(Scene scene)
        {
            var a = new GameObject("A");
            a.AddComponent<Recorder>().Set(journal, "a");
            var b = new GameObject("B");
            b.AddComponent<Recorder>().Set(journal, "b");
        }
    }

    [Fact]
    public void A_scene_is_created_and_enabled_whole_before_any_first_frame_call()
    {
        var journal = new List<string>();
        using var host = new TestHost(new SceneBuildList(new TwoObjects(journal)));
        host.Runtime.Scenes.LoadSceneAsync(0);
        // The wait ends once anything is recorded, yet both objects must be in the journal by
        // then: the scene may not appear half built.
        host.RunUntil(() => journal.Count > 0, "scene loaded");
        Assert.Equal(["a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable"], journal);

        host.RunFrames(1);
        // Both Start calls come before the first Update, so an Update can count on its neighbours
        // having started.
        Assert.Equal(["a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable", "a.Start", "b.Start", "a.Update", "b.Update"], journal);
    }

    [Fact]
    public void An_object_made_during_a_frame_is_created_at_once_and_starts_next_frame()
    {
        using var host = new TestHost();
        var journal = new List<string>();
        // Posted work runs within the frame, so the object appears midway through it and its Start
        // has to wait for the next one.
        host.Post(() => Recorder.Spawn(journal, "late"));
        host.RunFrames(1);
        Assert.Equal(["late.Awake", "late.OnEnable"], journal);
        host.RunFrames(1);
        Assert.Equal(["late.Awake", "late.OnEnable", "late.Start", "late.Update"], journal);
    }

    [Fact]
    public void Inactive_parents_hold_back_creation_and_updates_until_activated()
    {
        using var host = new TestHost();
        var journal = new List<string>();
        var parent = new GameObject("parent");
        parent.SetActive(false);
        var child = new GameObject("child", parent.Transform);
        var recorder = child.AddComponent<Recorder>().Set(journal, "c");
        host.RunFrames(2);
        Assert.Empty(journal);

        parent.SetActive(true);
        host.RunFrames(1);
        Assert.Equal(["c.Awake", "c.OnEnable", "c.Start", "c.Update"], journal);

        // Two more frames pass with the component disabled, and the count stays at the one update
        // made before.
        recorder.Enabled = false;
        host.RunFrames(2);
        Assert.Equal("c.OnDisable", journal[^1]);
        Assert.Equal(1, recorder.Updates);
    }

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame()
    {
        using var host = new TestHost();
        var journal = new List<string>();
        // The victim is made before the killer, so its own Update is already in the journal when
        // the killer destroys it in the same frame.
        var victim = Recorder.Spawn(journal, "v").GameObject;
        var killer = new GameObject("killer").AddComponent<Hook>();
        killer.onUpdate = () =>
        {
            GameObject.Destroy(victim);
            Assert.False(victim.IsDestroyed);
        };
        host.RunFrames(1);
        Assert.True(victim.IsDestroyed);
        Assert.Equal(["v.Awake", "v.OnEnable", "v.Start", "v.Update", "v.OnDisable", "v.OnDestroy"], journal);
        Assert.Null(host.Runtime.Scenes.ActiveScene.FindRoot("v"));
    }

    [Fact]
    public void A_failing_update_is_logged_with_its_path_and_the_others_still_run()
    {
        using var host = new TestHost();
        var journal = new List<string>();
        var room = new GameObject("Room");
        // The failing object comes before the seat, so its exception would cut off the seat's
        // update if it ended the frame. Two errors in two frames show that it keeps being updated
        // after failing.
        var broken = Recorder.Spawn(journal, "Projector", room.Transform);
        broken.throwInUpdate = true;
        Recorder.Spawn(journal, "seat");
        host.RunFrames(2);
        Assert.Equal(2, journal.Count(e => e == "seat.Update"));
        Assert.Equal(2, host.Log.Errors.Count(e => e.Message.Contains("Projector broke", StringComparison.Ordinal) && e.ContextPath!.StartsWith("Room/Projector", StringComparison.Ordinal)));
    }
}
