/*
 * Drives a quest queue through its whole life: starting at the saved index, polling the current
 * task, claiming, paying rewards, saving the next index and removing itself after the last task.
 * Tests add tasks to a QuestFixture, call Begin and advance frames or seconds, then read the
 * queue, the panel, the preferences and the recorded events. Tasks must be added before Begin,
 * which starts the one at the saved index. Progress is kept under the QuestProgress preference
 * key, so sharing a preference store between two fixtures simulates a restart.
 */
using Marquee.Commons.Looting;
using Marquee.Commons.QuestQueue.Flow;
using Marquee.Commons.QuestQueue.Panel;
using Marquee.Engine.Logging;
using Marquee.Engine.Objects;
using Marquee.Engine.Preferences;

namespace Marquee.Tests.Commons.QuestQueue;

public sealed class QuestQueueTests
{
    [Fact]
    public void A_claim_pays_the_task_hides_the_panel_saves_the_next_index_and_shows_the_next_task_a_second_later()
    {
        using var game = new QuestFixture();
        var desk = game.Add<FlagQuest>("build_desk", q =>
        {
            q.message = "Build the desk";
            q.icon = "desk";
            q.rewardExperience = 10;
            q.rewardLoot = [new LootEntry(game.Money, 25)];
        });
        var film = game.Add<FlagQuest>("carry_film", q => q.message = "Carry a film");
        var queue = game.Begin();
        var panel = game.Panel!;
        var bounces = 0;
        // Attached after Begin, so a bounce raised while the queue starts is not counted and the
        // total reflects later changes only.
        panel.Bounce.AddListener(() => bounces++);
        game.Host.RunFrames(1);

        Assert.Same(desk, queue.Current);
        Assert.True(panel.Visible.Value);
        Assert.Equal("Build the desk", panel.Title.Value);
        Assert.Equal("desk", panel.Icon.Value);
        Assert.False(panel.ClaimVisible.Value);
        // Starting a task writes nothing; the key first appears when a task is completed.
        Assert.False(game.Preferences.HasKey("QuestProgress"));

        desk.flag = true;
        game.Host.RunFrames(1);
        Assert.True(panel.ClaimVisible.Value);
        // Being done only offers the claim. Without autoClaim the task stays current until the
        // button is pressed.
        Assert.Same(desk, queue.Current);

        // The press is queued for the start of the next frame, so the single frame below covers
        // the claim, the payment and the save.
        game.Claim();
        game.Host.RunFrames(1);
        Assert.Null(queue.Current);
        Assert.False(panel.Visible.Value);
        Assert.Equal(1, game.Preferences.GetInt("QuestProgress"));
        Assert.Equal(25, game.Balance);
        Assert.Equal(10, game.Bar.Progress.Value);
        // The second number in the event name is the index of the completed task, 0 here; the
        // task's analyticsName follows it.
        Assert.Equal(["QuestCompleted:0_0_build_desk"], game.Events);
        Assert.True(game.Host.Log.Has(LogLevel.Info, "QuestQueue Exit FlagQuest"));

        // 0.9 seconds and then 0.2 more bracket the one-second pause: the next task must be absent
        // at the first check and current at the second.
        game.Host.RunSeconds(0.9);
        Assert.Null(queue.Current);
        Assert.Equal(0, bounces);
        game.Host.RunSeconds(0.2);
        Assert.Same(film, queue.Current);
        Assert.True(panel.Visible.Value);
        Assert.Equal("Carry a film", panel.Title.Value);
        Assert.Equal(1, bounces);
    }

    [Fact]
    public void Tasks_that_complete_by_themselves_start_the_next_in_the_same_frame_one_task_per_frame()
    {
        using var game = new QuestFixture();
        game.Add<FlagQuest>("first", q => (q.flag, q.autoClaim) = (true, true));
        game.Add<FlagQuest>("second", q => (q.flag, q.autoClaim) = (true, true));
        var third = game.Add<FlagQuest>("third", q => q.autoClaim = true);
        var queue = game.Begin();

        game.Host.RunFrames(1);
        // With autoClaim the one-second pause is skipped: the second task is current in the frame
        // that completed the first. It is flagged done as well, yet waits for the next frame, so a
        // chain of finished tasks advances by one a frame.
        Assert.Equal(1, queue.QuestProgress.Value);
        Assert.Equal("second", queue.Current!.analyticsName);
        game.Host.RunFrames(1);
        Assert.Same(third, queue.Current);
        Assert.True(game.Panel!.Visible.Value);
        Assert.Equal(["QuestCompleted:0_0_first", "QuestCompleted:0_1_second"], game.Events);
    }

    [Fact]
    public void A_counting_task_shows_its_count_and_bounces_only_when_the_count_changes()
    {
        using var game = new QuestFixture();
        var count = game.Add<CountQuest>("sell", q => q.current = 3);
        game.Begin();
        var panel = game.Panel!;
        var bounces = 0;
        panel.Bounce.AddListener(() => bounces++);

        // Several frames with an unchanged count show that polling alone does not bounce: three
        // frames give one bounce for 3/5, and three more at 4/5 add just one.
        game.Host.RunFrames(3);
        Assert.True(panel.ProgressVisible.Value);
        Assert.Equal("3/5", panel.ProgressLabel.Value);
        // The bar value is the count over the target, 3 / 5 = 0.6.
        Assert.Equal(0.6f, panel.Progress.Value);
        Assert.Equal(1, bounces);

        count.current = 4;
        game.Host.RunFrames(3);
        Assert.Equal("4/5", panel.ProgressLabel.Value);
        Assert.Equal(2, bounces);
        Assert.False(panel.ClaimVisible.Value);

        count.current = 5;
        game.Host.RunFrames(1);
        Assert.True(panel.ClaimVisible.Value);
    }

    [Fact]
    public void A_claimable_task_that_stops_being_done_reopens_shows_its_arrows_again_and_cannot_be_claimed()
    {
        using var game = new QuestFixture();
        var target = new GameObject("Desk").Transform;
        var task = game.Add<FlagQuest>("desk", q => q.arrowTargets = [target]);
        var queue = game.Begin();
        game.Host.RunFrames(1);
        Assert.Contains(target, game.Arrows.Shown);

        task.flag = true;
        game.Host.RunFrames(1);
        Assert.Empty(game.Arrows.Shown);
        Assert.True(game.Panel!.ClaimVisible.Value);

        // Completion is polled again while the claim is on offer, so a condition that lapses
        // withdraws the button and brings the arrows back.
        task.flag = false;
        game.Host.RunFrames(1);
        Assert.Contains(target, game.Arrows.Shown);
        Assert.False(game.Panel.ClaimVisible.Value);

        // This presses the button although the panel no longer shows it; the queue itself has to
        // refuse the claim because the task is open again.
        game.Claim();
        game.Host.RunFrames(2);
        Assert.Same(task, queue.Current);
        Assert.Equal(0, queue.QuestProgress.Value);
    }

    [Fact]
    public void Two_claims_in_one_frame_complete_the_task_once()
    {
        using var game = new QuestFixture();
        game.Add<FlagQuest>("desk", q => (q.flag, q.rewardLoot) = (true, [new LootEntry(game.Money, 10)]));
        game.Add<FlagQuest>("film");
        var queue = game.Begin();
        game.Host.RunFrames(1);

        // Both presses are queued before a frame runs, so they arrive in the same frame. The first
        // completes the task and the second finds none to claim: the balance is 10 rather than 20,
        // with one event.
        game.Claim();
        game.Claim();
        game.Host.RunSeconds(2);

        Assert.Equal(1, queue.QuestProgress.Value);
        Assert.Equal(10, game.Balance);
        Assert.Single(game.Events);
    }

    [Fact]
    public void A_restart_resumes_at_the_saved_task_and_starts_it_afresh()
    {
        var preferences = new MemoryPreferences();
        // The block disposes the first game before the second is built; only the preference store
        // carries over.
        using (var first = new QuestFixture(preferences))
        {
            first.Add<FlagQuest>("desk", q => q.flag = true);
            first.Add<QuestDelay>("wait", q => q.delaySeconds = 2);
            first.Begin();
            first.Host.RunFrames(1);
            first.Claim();
            // About one second goes to the pause between tasks, so the two-second delay has run
            // for roughly 1.5 seconds when the game ends.
            first.Host.RunSeconds(2.5);
        }

        using var second = new QuestFixture(preferences);
        second.Add<FlagQuest>("desk", q => q.flag = true);
        var wait = second.Add<QuestDelay>("wait", q => q.delaySeconds = 2);
        var queue = second.Begin();
        second.Host.RunSeconds(1.5);

        Assert.Same(wait, queue.Current);
        // Had the earlier 1.5 seconds been kept, the delay would have passed 2 seconds by now. Not
        // being done shows that only the index is saved and the wait begins again.
        Assert.False(wait.IsDone);
        second.Host.RunSeconds(1);
        Assert.True(second.Panel!.ClaimVisible.Value);
    }

    [Fact]
    public void The_completed_task_reaches_disk_with_its_experience_so_a_restart_never_pays_it_twice()
    {
        // A unique folder for each run keeps parallel or repeated runs from reading each other's
        // preferences.
        var folder = Path.Combine(Path.GetTempPath(), "marquee-quests-" + Guid.NewGuid().ToString("N"));
        try
        {
            var preferences = FilePreferences.Open(folder);
            using (var game = new QuestFixture(preferences))
            {
                game.Add<FlagQuest>("desk", q => (q.flag, q.autoClaim, q.rewardExperience) = (true, true, 5));
                game.Add<FlagQuest>("film");
                game.Begin();
                game.Host.RunFrames(1);
            }

            // Opening the folder anew reads what was written to disk, not the values the first
            // store holds in memory. Experience and index must both be there: an index left at 0
            // would let the task pay again.
            var reread = FilePreferences.Open(folder);
            Assert.Equal(5, reread.GetInt(QuestFixture.ExperienceKey));
            Assert.Equal(1, reread.GetInt("QuestProgress"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The queue goes when the stored index is at or past the number of active tasks: 0 of 0 and 3
    /// of 2 remove it. An index of -1 with one task keeps the queue, shows a task and logs a
    /// warning that names the value.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 2)]
    [InlineData(-1, 1)]
    public void A_queue_with_nothing_left_to_do_removes_itself_and_hides_the_panel(int storedProgress, int activeTasks)
    {
        var preferences = new MemoryPreferences();
        // Zero is left unwritten so that this case also covers a store without the key.
        if (storedProgress != 0)
            preferences.SetInt("QuestProgress", storedProgress);
        using var game = new QuestFixture(preferences);
        for (var i = 0; i < activeTasks; i++)
            game.Add<FlagQuest>("task" + i);
        // An inactive task is not counted: in the case with no active tasks the queue still
        // removes itself although this child exists.
        game.Add<FlagQuest>("inactive").GameObject.SetActive(false);
        var queue = game.Begin();
        game.Host.RunFrames(1);

        var expectRemoved = storedProgress >= activeTasks;
        Assert.Equal(expectRemoved, queue.IsDestroyed);
        Assert.Equal(expectRemoved, ServiceQuestQueue.Container.Instance is null);
        Assert.Equal(!expectRemoved, game.Panel!.Visible.Value);
        Assert.Equal(storedProgress < 0, game.Host.Log.Warnings.Any(w => w.Message.Contains("-1", StringComparison.Ordinal)));
    }

    [Fact]
    public void After_the_last_task_the_queue_removes_itself()
    {
        using var game = new QuestFixture();
        var target = new GameObject("Exit").Transform;
        game.Add<FlagQuest>("last", q => (q.flag, q.autoClaim, q.arrowTargets) = (true, true, [target]));
        var queue = game.Begin();
        game.Host.RunFrames(2);

        Assert.True(queue.IsDestroyed);
        Assert.False(game.Panel!.Visible.Value);
        Assert.Empty(game.Arrows.Shown);
        // The saved index ends one past the last task, which is what makes a later start find
        // nothing to do.
        Assert.Equal(1, game.Preferences.GetInt("QuestProgress"));
    }

    [Fact]
    public void A_panel_that_registers_after_the_queue_is_filled_with_the_current_task()
    {
        using var game = new QuestFixture(withPanel: false);
        game.Add<FlagQuest>("desk", q => q.message = "Build the desk");
        game.Begin();
        game.Host.RunFrames(1);

        // The task started a frame earlier with no panel present, so its text can reach this one
        // only if the queue fills panels that arrive later.
        var panel = new GameObject("Late panel").AddComponent<ModelUIQuestQueue>();
        game.Host.RunFrames(1);

        Assert.True(panel.Visible.Value);
        Assert.Equal("Build the desk", panel.Title.Value);
    }

    [Fact]
    public void Rewards_that_nothing_can_receive_are_reported()
    {
        using var game = new QuestFixture();
        // The bar's object is also the parent of the quest panel, so the task uses autoClaim and
        // does not depend on a button.
        GameObject.Destroy(game.Bar.GameObject);
        GameObject.Destroy(game.Inventory.GameObject);
        game.Add<FlagQuest>("desk", q => (q.flag, q.autoClaim, q.rewardExperience, q.rewardLoot) = (true, true, 5, [new LootEntry(game.Money, 7)]));
        game.Begin();
        game.Host.RunFrames(2);

        Assert.Contains(game.Host.Log.Warnings, w => w.Message.Contains("5 experience", StringComparison.Ordinal));
        Assert.Contains(game.Host.Log.Warnings, w => w.Message.Contains("7 Money", StringComparison.Ordinal));
    }

    [Fact]
    public void Polling_an_open_counting_task_with_arrows_allocates_nothing()
    {
        using var game = new QuestFixture();
        var target = new GameObject("Desk").Transform;
        // A target of 1000 with a count that stays at 0 keeps the task open, so the frames
        // measured below are pure polling with no label change or completion.
        var task = game.Add<CountQuest>("sell", q => (q.arrowTargets, q.target) = ([target], 1000));
        game.Begin();
        // Start-up work and first-use allocations happen in these frames, before the baseline is
        // taken.
        game.Host.RunFrames(10);

        // The counter covers the current thread only, so allocations made by other threads do not
        // disturb the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Host.RunFrames(120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(0, task.current);
    }
}
