/*
 * Exercises the quest panel's buttons and its camera link against a running queue. Each test
 * builds a QuestFixture, adds flag tasks, calls Begin and then steps frames, because posted button
 * presses only run when a frame does. The camera tests read the state list of the ServiceCamera
 * made by the Camera helper: a task's view is in it while being looked at and gone afterwards.
 */
using Marquee.Commons.Camera;
using Marquee.Commons.QuestQueue.Panel;
using Marquee.Engine.Objects;
using EngineCamera = Marquee.Engine.Rendering.Camera;

namespace Marquee.Tests.Commons.QuestQueue;

public sealed class QuestPanelTests
{
    [Fact]
    public void A_task_with_a_camera_view_is_looked_at_when_it_starts_and_again_when_the_player_asks_to_find_it()
    {
        using var game = new QuestFixture();
        var camera = Camera();
        var desk = game.Add<FlagQuest>("desk", q => q.cameraTime = 1.5f);
        var view = desk.GameObject.AddComponent<CameraState>();
        game.Begin();
        var panel = game.Panel!;
        game.Host.RunFrames(1);

        Assert.True(panel.HasCamera.Value);
        Assert.Same(view, camera.States.First!.Value);
        // The view is held for cameraTime, 1.5 seconds, so 1.6 seconds is just enough to see it
        // released.
        game.Host.RunSeconds(1.6);
        Assert.Empty(camera.States);

        // The task has not changed since its view was released, so a view that returns here can
        // only come from the find button.
        game.Host.Post(panel.BtnFind.Invoke);
        game.Host.RunFrames(1);
        Assert.Same(view, camera.States.First!.Value);
        game.Host.RunSeconds(1.6);
        Assert.Empty(camera.States);
    }

    [Fact]
    public void The_find_button_of_a_task_without_a_camera_view_does_nothing()
    {
        using var game = new QuestFixture();
        var camera = Camera();
        game.Add<FlagQuest>("desk");
        game.Begin();
        game.Host.RunFrames(1);

        game.Host.Post(game.Panel!.BtnFind.Invoke);
        game.Host.RunFrames(1);

        Assert.False(game.Panel.HasCamera.Value);
        Assert.Empty(camera.States);
    }

    [Fact]
    public void Between_tasks_the_panel_is_hidden_and_a_claim_changes_nothing()
    {
        using var game = new QuestFixture();
        game.Add<FlagQuest>("desk", q => q.flag = true);
        game.Add<FlagQuest>("film", q => q.flag = true);
        var queue = game.Begin();
        game.Host.RunFrames(1);
        game.Claim();
        game.Host.RunFrames(1);

        Assert.False(game.Panel!.Visible.Value);
        game.Claim();
        // Half a second stays inside the one-second gap between tasks. The second task is already
        // flagged done, so a claim that leaked through to it would move the progress to 2.
        game.Host.RunSeconds(0.5);

        Assert.Equal(1, queue.QuestProgress.Value);
        Assert.Null(queue.Current);
    }

    [Fact]
    public void The_panel_answers_its_buttons_only_from_its_first_frame_and_leaves_the_registry_when_destroyed()
    {
        using var game = new QuestFixture(withPanel: false);
        game.Add<FlagQuest>("desk", q => q.flag = true);
        var queue = game.Begin();
        var panel = new GameObject("Panel").AddComponent<ModelUIQuestQueue>();

        // Invoked directly rather than posted, so the press lands before the panel has had a frame
        // and must leave the progress at 0.
        panel.BtnClaim.Invoke();
        Assert.Equal(0, queue.QuestProgress.Value);
        game.Host.RunFrames(2);
        panel.BtnClaim.Invoke();
        Assert.Equal(1, queue.QuestProgress.Value);

        GameObject.Destroy(panel.GameObject);
        Assert.Null(ModelUIQuestQueue.Container.Instance);
    }

    private static ServiceCamera Camera()
    {
        var camera = new GameObject("Camera");
        camera.AddComponent<EngineCamera>();
        return camera.AddComponent<ServiceCamera>();
    }
}
