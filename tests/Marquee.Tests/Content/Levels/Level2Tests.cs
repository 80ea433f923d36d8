using Marquee.Commons.LevelManagement;
using Marquee.Commons.QuestQueue.Conditions;
using Marquee.Commons.QuestQueue.Flow;
using Marquee.Content.Levels.Level2;
using Marquee.Core.DependencyManagement;
using Marquee.Engine.Objects;
using Marquee.Game.Glossary;
using Marquee.Game.Pavilion;
using Level1 = Marquee.Content.Levels.Level1;

namespace Marquee.Tests.Content.Levels;

public sealed class Level2Tests
{
    private static ServiceQuestQueue Queue => (ServiceQuestQueue)ServiceQuestQueue.Container.Instance!;

    [Fact]
    public void Level_2_plays_600_frames_through_the_level_flow_with_every_binding_finding_its_property_and_nothing_logged()
    {
        using var run = new Level2Run();
        LevelChecks.PlaysWithEveryBindingBound(run.Host, Definition.SceneName, Templates(run));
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
        LevelChecks.TasksRead(tasks);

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
        LevelChecks.NothingLogged(run.Host);
    }

    [Fact]
    public void After_level_2_the_loop_goes_on_to_level_3()
    {
        using var run = new Level2Run(Level2Run.Saved(("ticketdesk", 1), ("stage1", 1), ("levelbar", 1), ("nextlevel", 1)));
        var manager = Locator.Resolve<ServiceLevelManager>()!;

        run.Host.Post(manager.FinishLevel);
        run.Host.RunUntil(() => manager.Level.Value == 2 && manager.IsPlaying, "the loop loads the next level", 60 * 30);
        Assert.Equal(Marquee.Content.Levels.Level3.Definition.SceneName, run.Host.Runtime.Scenes.ActiveScene.Name);
        LevelChecks.NothingLogged(run.Host);
    }

    /// <summary>The level's templates: visitors, workers and items live in pools made from them.</summary>
    private static IEnumerable<GameObject> Templates(Level2Run run)
    {
        var roots = new List<GameObject>();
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
