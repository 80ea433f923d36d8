using Marquee.Autoplay.Playing;
using Marquee.Commons.LevelManagement;
using Marquee.Commons.QuestQueue.Conditions;
using Marquee.Commons.QuestQueue.Flow;
using Marquee.Content.Levels.Level2;
using Marquee.Core.DependencyManagement;
using Marquee.Engine.Logging;
using Marquee.Engine.Objects;
using Marquee.Engine.UI;
using Marquee.Game.Glossary;
using Marquee.Game.Pavilion;
using Level1 = Marquee.Content.Levels.Level1;

namespace Marquee.Tests.Content.Levels;

public sealed class Level2Tests
{
    /// <summary>The icons the HUD's atlas has.</summary>
    private static readonly string[] Atlas =
        ["coin", "ticket", "film_reel", "film_can", "popcorn", "soda", "broom", "lock", "star", "camera", "clapper", "arrow", "check", "cross", "plus", "clock", "ad"];

    private static ServiceQuestQueue Queue => (ServiceQuestQueue)ServiceQuestQueue.Container.Instance!;

    [Fact]
    public void Level_2_plays_600_frames_through_the_level_flow_with_every_binding_finding_its_property_and_nothing_logged()
    {
        using var run = new Level2Run();
        run.Host.RunFrames(600);

        Assert.Equal(Definition.SceneName, run.Host.Runtime.Scenes.ActiveScene.Name);
        Assert.Empty(run.Host.Log.Entries.Where(e => e.Level != LogLevel.Info).Select(e => e.ToString()));

        // Bindings under inactive parts (unbuilt stages, hidden markers) and in pooled templates have not looked yet: make them.
        var unbound = new List<string>();
        foreach (var root in Roots(run))
            UnboundBindings.Collect(root, unbound);
        Assert.Empty(unbound);
        Assert.Empty(run.Host.Log.Entries.Where(e => e.Level != LogLevel.Info).Select(e => e.ToString()));
    }

    [Fact]
    public void Level_2_saves_apart_from_level_1_lists_its_own_films_and_teaches_the_lot_task_by_task()
    {
        using var run = new Level2Run();
        run.Host.RunSeconds(3);
        var assets = run.Assets;
        var level1 = run.Catalog.Level<Level1.Definition>().Assets;

        // Nothing saved by level 2 lands on a key of level 1: its nodes, its experience and its quest progress.
        Assert.Empty(assets.Nodes.Select(n => n.guid).Intersect(level1.Nodes.Select(n => n.guid)));
        Assert.All(assets.Nodes, n => Assert.StartsWith(Assets.Prefix, n.guid, StringComparison.Ordinal));
        Assert.NotEqual(level1.ExperienceKey, assets.ExperienceKey);
        Assert.Equal(Quests.SaveKey, Queue.saveKey);
        Assert.NotEqual(ServiceQuestQueue.DefaultSaveKey, Queue.saveKey);

        // The collection screen lists the level's five films, new entries beside level 1's.
        var entries = new List<BindGlossaryItemActive>();
        run.Host.Runtime.Scenes.ActiveScene.FindRoot("HUD")!.GetComponentsInChildren(entries, includeInactive: true);
        var listed = entries.Select(e => e.definition!).Distinct().ToList();
        Assert.Equal(assets.Films, listed);
        Assert.Equal(5, listed.Count);
        Assert.DoesNotContain(level1.Film.guid, listed.Select(f => f.guid));

        // Every task reads in the panel, has its own analytics name and shows the player where to go.
        var tasks = Queue.Quests;
        Assert.Equal("Build the ticket desk", ServiceQuestQueue.Panel!.Title.Value);
        Assert.InRange(tasks.Count, 14, 18);
        Assert.All(tasks, t =>
        {
            Assert.InRange(t.message.Length, 1, 45);
            Assert.Contains(t.icon, Atlas);
            Assert.NotEmpty(t.arrowTargets);
        });
        Assert.Equal(tasks.Count, tasks.Select(t => t.analyticsName).Distinct().Count());

        // The studio is taught in its order: the stage, a cast, its supplies, the shoot, the film, then the hires.
        var order = tasks.Select(t => t.analyticsName).ToList();
        string[] taught = ["build_stage", "pick_cast", "bring_supplies", "start_shoot", "carry_new_film", "build_workshop", "hire_worker", "hire_cameraman", "build_next_studio", "enter_next_studio"];
        Assert.Equal(taught, order.Where(taught.Contains));
        Assert.IsType<QuestTriggerVisit>(tasks[^1]);

        // The bar fills by the task before the next studio, counting the point the first studio film's unlock adds.
        var beforeNext = tasks.TakeWhile(t => t is not QuestNodeLevel { node: var n } || n != assets.NextLevel).Sum(t => t.rewardExperience);
        Assert.Equal(assets.Tuning.levelExperience, beforeNext + ModelGlossaryUnlocker.UnlockExperience);
    }

    [Fact]
    public void Hired_stack_workers_bring_the_stock_costumes_and_scenery_a_preparing_stage_asks_for()
    {
        using var run = new Level2Run(Level2Run.Saved(("ticketdesk", 1), ("stage1", 1), ("workshop", 1), ("crew", 2)));
        run.Host.RunSeconds(2);
        var stage = run.Parts.Stage1;
        run.Host.Post(() => stage.Prepare(0));
        run.Host.RunUntil(() => stage.PavilionState.Value == SPavilionPrepare.Value, "the stage prepares", 10);

        // The truck's first stock comes within a cycle; the shed's scenery is the slowest.
        run.Host.RunUntil(() => stage.PavilionState.Value == SPavilionReady.Value, "the workers fill the stage's inputs", 60 * 150);
        Assert.Empty(run.Host.Log.Entries.Where(e => e.Level != LogLevel.Info).Select(e => e.ToString()));
    }

    [Fact]
    public void After_the_last_level_the_loop_comes_round_to_level_1_s_second_round_which_the_autoplayer_plays_from_its_first_task()
    {
        // Level 2 is finished and its next studio built; level 1 was finished before, its quests all done.
        var preferences = Level2Run.Saved(("ticketdesk", 1), ("stage1", 1), ("levelbar", 1), ("nextlevel", 1));
        foreach (var (node, level) in new[] { ("ticketdesk", 1), ("room2", 1), ("levelbar", 1), ("nextlevel", 1), ("startcoins", 1) })
            preferences.SetInt(Marquee.Commons.Progression.Nodes.ProgressionNode.KeyPrefix + Level1.Assets.Prefix + node, level);
        preferences.SetInt(ServiceQuestQueue.DefaultSaveKey, 99);
        using var run = new Level2Run(preferences);
        var manager = Locator.Resolve<ServiceLevelManager>()!;

        run.Host.Post(manager.FinishLevel);
        run.Host.RunUntil(() => manager.Level.Value == 2 && manager.IsPlaying, "the loop loads the next level", 60 * 30);
        Assert.Equal(Level1.Definition.SceneName, run.Host.Runtime.Scenes.ActiveScene.Name);
        Assert.Equal(2, preferences.GetInt(ServiceLevelManager.LevelKey, 0));

        // The second round starts level 1 again, so its first task is there to play, and nothing finishes by itself.
        var queue = (ServiceQuestQueue)Locator.Resolve<IQuestQueue>()!;
        Assert.Same(queue.Quests[0], queue.Current);
        Autoplayer.Install(run.Host.Runtime, static () => new System.Numerics.Vector2(1280, 720));
        UiSystems.Install(run.Host.Runtime, static () => new System.Numerics.Vector2(1280, 720));
        run.Host.RunSeconds(60);
        Assert.Equal(2, manager.Level.Value);
        Assert.True(queue.QuestProgress.Value > 0, "the autoplayer did not take up the second round's quests");
        Assert.Equal(99, preferences.GetInt(ServiceQuestQueue.DefaultSaveKey));
        Assert.Empty(run.Host.Log.Entries.Where(e => e.Level != LogLevel.Info).Select(e => e.ToString()));
    }

    private static IEnumerable<GameObject> Roots(Level2Run run)
    {
        var roots = new List<GameObject>();
        run.Host.Runtime.Scenes.ActiveScene.GetRootGameObjects(roots);
        var t = run.Level.Kit;
        var studio = run.Assets.Studio;
        roots.AddRange([t.Visitor.GameObject, t.Cleaner.GameObject, t.Studio.Hand.GameObject, t.Studio.Worker.GameObject]);
        foreach (var kind in new[] { studio.FilmStock, studio.Costumes, studio.Scenery, run.Assets.Workshop.Timber, run.Assets.Kinds.Popcorn })
            roots.Add(kind.prefab!.GameObject);
        foreach (var film in run.Assets.Films)
            roots.Add(film.prefab!.GameObject);
        return roots;
    }
}
