/*
 * Boots level 1 headless through Level1Run and checks its quest line: what the panel, level bar
 * and arrow show at the start, and that a claimed task survives a restart. The queue, panel, bar
 * and inventory are reached through static containers, so they are read only once a run has been
 * built. In the restart test the two runs share nothing but one MemoryPreferences, and the first
 * is disposed before the second boots.
 */
using System.Numerics;
using Marquee.Commons.Progression.LevelBar;
using Marquee.Commons.QuestQueue.Arrows;
using Marquee.Commons.QuestQueue.Conditions;
using Marquee.Commons.QuestQueue.Flow;
using Marquee.Commons.QuestQueue.Panel;
using Marquee.Engine.Logging;
using Marquee.Engine.Objects;
using Marquee.Engine.Preferences;
using Marquee.Game.Quests;

namespace Marquee.Tests.Content.Levels;

public sealed class Level1QuestTests
{
    /// <summary>
    /// Looked up again on each access, so after a restart it gives the queue of the new run and not
    /// a stale one.
    /// </summary>
    private static ServiceQuestQueue Queue => (ServiceQuestQueue)ServiceQuestQueue.Container.Instance!;

    private static ModelUIQuestQueue Panel => ServiceQuestQueue.Panel!;

    [Fact]
    public void Level_1_boots_with_the_hud_one_level_bar_and_the_quest_panel_showing_the_first_task()
    {
        using var run = new Level1Run();
        run.Host.RunSeconds(3);

        var scene = run.Host.Runtime.Scenes.ActiveScene;
        var bars = new List<ModelLevelProgressBar>();
        // Inactive children are searched as well, so a bar on a hidden object is found too.
        foreach (var root in Roots(scene))
            root.GetComponentsInChildren(bars, includeInactive: true);
        var bar = Assert.Single(bars);
        Assert.Same(bar, ModelLevelProgressBar.Container.Instance);
        Assert.Equal(run.Assets.ExperienceKey, bar.saveId);

        Assert.NotNull(scene.FindRoot("HUD"));
        Assert.True(Panel.Visible.Value);
        Assert.Equal("Build the ticket desk", Panel.Title.Value);
        Assert.Equal("ticket", Panel.Icon.Value);
        Assert.NotNull(ArrowAnchor.Container.Instance);
        Assert.Equal(1, ((ServiceQuestArrowLine)ServiceQuestArrowMesh.Container.Instance!).Count);
        LevelChecks.NothingLogged(run.Host);

        // Every task reads in the panel, has its own analytics name and shows the player where to go.
        var tasks = Queue.Quests;
        Assert.InRange(tasks.Count, 12, 16);
        LevelChecks.TasksRead(tasks);

        // The bar fills by the task before the next cinema, counting the point the first film's unlock adds.
        var beforeNext = tasks.TakeWhile(t => t is not QuestNodeLevel { node: var n } || n != run.Assets.NextLevel).Sum(t => t.rewardExperience);
        // The sum must match exactly, so a changed reward, or a task added or moved ahead of the
        // next-level task, needs levelExperience changed with it. If no task had the NextLevel
        // node, TakeWhile would run to the end and count them all.
        Assert.Equal(run.Assets.Tuning.levelExperience, beforeNext + Marquee.Game.Glossary.ModelGlossaryUnlocker.UnlockExperience);
    }

    [Fact]
    public void Building_the_desk_with_given_money_advances_the_quest_saves_the_progress_and_a_restart_resumes_there()
    {
        var preferences = new MemoryPreferences();
        using (var run = new Level1Run(preferences))
        {
            // The money cheat comes only with debug builds: the test hands the money over as a pile would.
            Marquee.Commons.Looting.ServiceInventory.Container.Instance!.Receive(run.Assets.Money, 100);

            Walk(run, run.Parts.Markers[run.Assets.Desk].Transform.Position);
            run.Host.RunUntil(() => run.Assets.Desk.NodeLevel.Value == 1, "the desk is built", 600);
            run.Host.RunUntil(() => Panel.ClaimVisible.Value, "the claim button shows", 60);
            // Read after the desk is paid for and before the claim, so the 10 added below is the
            // claim's reward alone.
            var balance = Balance(run);

            Panel.BtnClaim.Invoke();
            // The claim does not swap the task at once; the save and the panel are compared only
            // when the next task is current.
            run.Host.RunUntil(() => Queue.Current is QuestMovieRoomHasFilm, "the next task starts", 300);

            // The saved number is the index of the current task: 1 once task 0 is claimed.
            Assert.Equal(1, preferences.GetInt(ServiceQuestQueue.DefaultSaveKey));
            Assert.Equal("Carry a film to Screen 1", Panel.Title.Value);
            Assert.Equal(balance + 10, Balance(run));
            Assert.Equal(1, ModelLevelProgressBar.Container.Instance!.Progress.Value);
            LevelChecks.NothingLogged(run.Host);
        }

        using var again = new Level1Run(preferences);
        again.Host.RunSeconds(1);
        Assert.Equal(1, Queue.QuestProgress.Value);
        Assert.IsType<QuestMovieRoomHasFilm>(Queue.Current);
        Assert.Equal("Carry a film to Screen 1", Panel.Title.Value);
        Assert.Equal(1, ModelLevelProgressBar.Container.Instance!.Progress.Value);
        // Info entries are let through; turning the rest into strings makes a failure show their
        // text.
        Assert.Empty(again.Host.Log.Entries.Where(e => e.Level != LogLevel.Info).Select(e => e.ToString()));
    }

    private static int Balance(Level1Run run) => Marquee.Commons.Looting.ServiceInventory.Container.Instance!.GetAmount(run.Assets.Money);

    /// <summary>Steers the player to <paramref name="target"/> with the keyboard axes, as a person would, then lets go.</summary>
    private static void Walk(Level1Run run, Vector3 target)
    {
        var player = run.Parts.Player.Transform;
        var input = run.Host.Runtime.Input;
        // The condition steers as well as tests: every call aims the axes afresh from the player's
        // present position. The way is a straight line with no path finding, so nothing may stand
        // in between.
        run.Host.RunUntil(() =>
        {
            var way = target - player.Position;
            // Height is dropped, or a target above or below the player's pivot might never come
            // within 0.3.
            way.Y = 0;
            var near = way.Length() < 0.3f;
            // From the origin to (3, 0, 4) the length is 5 and the step (0.6, 0.8). Stopping when
            // near also keeps Normalize from a zero vector, which would give NaN.
            var step = near ? Vector2.Zero : Vector2.Normalize(new Vector2(way.X, way.Z));
            input.SetAxis("Horizontal", step.X);
            input.SetAxis("Vertical", step.Y);
            return near;
        }, "the player reaches " + target, 60 * 20);
        input.SetAxis("Horizontal", 0);
        input.SetAxis("Vertical", 0);
    }

    private static List<GameObject> Roots(Marquee.Engine.Scenes.Scene scene)
    {
        var roots = new List<GameObject>();
        scene.GetRootGameObjects(roots);
        return roots;
    }
}
