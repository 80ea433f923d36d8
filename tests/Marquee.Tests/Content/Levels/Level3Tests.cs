using Marquee.Autoplay.Playing;
using Marquee.Commons.LevelManagement;
using Marquee.Commons.Looting;
using Marquee.Commons.QuestQueue.Conditions;
using Marquee.Commons.QuestQueue.Flow;
using Marquee.Content.Levels.Level3;
using Marquee.Core.DependencyManagement;
using Marquee.Engine.Objects;
using Marquee.Engine.UI;
using Marquee.Game.Glossary;
using Level1 = Marquee.Content.Levels.Level1;
using Level2 = Marquee.Content.Levels.Level2;

namespace Marquee.Tests.Content.Levels;

public sealed class Level3Tests
{
    private static ServiceQuestQueue Queue => (ServiceQuestQueue)ServiceQuestQueue.Container.Instance!;

    [Fact]
    public void Level_3_plays_600_frames_through_the_level_flow_with_every_binding_finding_its_property_and_nothing_logged()
    {
        using var run = new Level3Run();
        LevelChecks.PlaysWithEveryBindingBound(run.Host, Definition.SceneName, Templates(run));
    }

    [Fact]
    public void Level_3_saves_apart_from_levels_1_and_2_lists_its_own_films_and_teaches_premiere_night_task_by_task()
    {
        using var run = new Level3Run();
        run.Host.RunSeconds(3);
        var assets = run.Assets;
        var earlier = new Marquee.Content.Levels.LevelAssets[] { run.Catalog.Level<Level1.Definition>().Assets, run.Catalog.Level<Level2.Definition>().Assets };

        // Nothing saved by level 3 lands on a key of an earlier level: its nodes, its experience and its quest progress.
        foreach (var level in earlier)
        {
            Assert.Empty(assets.Nodes.Select(n => n.guid).Intersect(level.Nodes.Select(n => n.guid)));
            Assert.NotEqual(level.ExperienceKey, assets.ExperienceKey);
            Assert.Empty(assets.Films.Select(f => f.guid).Intersect(level.Films.Select(f => f.guid)));
        }

        Assert.All(assets.Nodes, n => Assert.StartsWith(Assets.Prefix, n.guid, StringComparison.Ordinal));
        Assert.Equal(Quests.SaveKey, Queue.saveKey);
        Assert.NotEqual(Level2.Quests.SaveKey, Queue.saveKey);

        // The collection screen lists the level's two films.
        var entries = new List<BindGlossaryItemActive>();
        run.Host.Runtime.Scenes.ActiveScene.FindRoot("HUD")!.GetComponentsInChildren(entries, includeInactive: true);
        Assert.Equal(assets.Films, entries.Select(e => e.definition!).Distinct());

        // Every task reads in the panel, has its own analytics name and shows the player where to go.
        var tasks = Queue.Quests;
        Assert.Equal("Build the box office", ServiceQuestQueue.Panel!.Title.Value);
        Assert.InRange(tasks.Count, 14, 18);
        LevelChecks.TasksRead(tasks);

        // The premiere is prepared in its order: the ropes, the fans, the snack table's combo sold, a hire, the hall, the premiere.
        var order = tasks.Select(t => t.analyticsName).ToList();
        string[] taught = ["take_rope", "hook_rope", "hook_rope2", "meet_fans", "lead_fans", "make_combo", "pick_combo", "sell_combo", "hire_cashier", "build_hall", "premiere", "build_next_cinema", "enter_next_cinema"];
        Assert.Equal(taught, order.Where(taught.Contains));
        Assert.IsType<QuestTriggerVisit>(tasks[^1]);
        Assert.Contains(tasks, t => t is QuestRopeIsAttached);
        Assert.Contains(tasks, t => t is QuestRopeConnectedTo);
        Assert.Contains(tasks, t => t is QuestMergerCondition);

        // The bar fills by the task before the next cinema, counting the point each of the two films' unlocks adds.
        var beforeNext = tasks.TakeWhile(t => t is not QuestNodeLevel { node: var n } || n != assets.NextLevel).Sum(t => t.rewardExperience);
        Assert.Equal(assets.Tuning.levelExperience, beforeNext + (assets.Films.Count * ModelGlossaryUnlocker.UnlockExperience));
    }

    [Fact]
    public void The_board_before_the_hall_stands_until_the_quests_come_to_the_hall()
    {
        using var run = new Level3Run();
        run.Host.RunSeconds(1);
        var sign = run.Parts.Plaza.HallSign;
        var step = Queue.Quests.Select(t => t.analyticsName).ToList().IndexOf("build_hall");
        Assert.Equal(step, sign.destroyStep);
        Assert.False(sign.GameObject.IsDestroyed);

        var saved = Level3Run.Saved(("ticketdesk", 1));
        saved.SetInt(Quests.SaveKey, step);
        using var resumed = new Level3Run(saved);
        resumed.Host.RunSeconds(1);
        Assert.True(resumed.Parts.Plaza.HallSign.GameObject.IsDestroyed);
    }

    [Fact]
    public void Each_screening_of_the_premiere_hall_opens_the_prize_wheel_for_one_roll_whose_prize_is_the_players()
    {
        using var run = new Level3Run(Level3Run.Saved(("ticketdesk", 1), ("premierehall", 1)));
        run.Host.RunSeconds(1);
        var hall = run.Parts.Hall;
        var wheel = run.Parts.Wheel;
        Assert.False(wheel.Visible.Value);

        // A premiere's screening runs and ends: the audience leaves and the wheel comes up.
        run.Host.Post(() => hall.IsPlaying.Value = true);
        run.Host.RunSeconds(1);
        Assert.False(wheel.Visible.Value);
        run.Host.Post(() => hall.IsPlaying.Value = false);
        run.Host.RunFrames(2);
        Assert.True(wheel.Visible.Value);
        Assert.True(wheel.CanRoll.Value);

        var inventory = ServiceInventory.Container.Instance!;
        var before = inventory.GetAmount(run.Assets.Money);
        run.Host.Post(wheel.BtnRoll.Invoke);
        run.Host.RunUntil(() => wheel.IsRun.Value, "the wheel spins", 10);
        run.Host.RunUntil(() => !wheel.IsRun.Value, "the wheel stops", 60 * 10);
        Assert.StartsWith("Your reward: \n", wheel.Message.Value, StringComparison.Ordinal);
        var prize = wheel.CalculateReward()!;
        if (prize is Marquee.Commons.Roulette.RouletteRewardLoot coins)
            Assert.Equal(before + coins.amount, inventory.GetAmount(run.Assets.Money));

        // The roll of this showing is spent: a second is refused until the next premiere ends.
        Assert.False(wheel.CanRoll.Value);
        var angle = wheel.RouletteAngle.Value;
        run.Host.Post(wheel.BtnRoll.Invoke);
        run.Host.RunSeconds(1);
        Assert.False(wheel.IsRun.Value);
        Assert.Equal(angle, wheel.RouletteAngle.Value);
        LevelChecks.NothingLogged(run.Host);
    }

    [Fact]
    public void After_the_last_level_the_loop_comes_round_to_level_1_s_second_round_which_the_autoplayer_plays_from_its_first_task()
    {
        // Level 3 is finished and its next cinema built; level 1 was finished before, its quests all done.
        var preferences = Level3Run.Saved(("ticketdesk", 1), ("levelbar", 1), ("nextlevel", 1));
        foreach (var (node, level) in new[] { ("ticketdesk", 1), ("room2", 1), ("levelbar", 1), ("nextlevel", 1), ("startcoins", 1) })
            preferences.SetInt(Marquee.Commons.Progression.Nodes.ProgressionNode.KeyPrefix + Level1.Assets.Prefix + node, level);
        preferences.SetInt(ServiceQuestQueue.DefaultSaveKey, 99);
        using var run = new Level3Run(preferences);
        var manager = Locator.Resolve<ServiceLevelManager>()!;

        run.Host.Post(manager.FinishLevel);
        run.Host.RunUntil(() => manager.Level.Value == 3 && manager.IsPlaying, "the loop loads the next level", 60 * 30);
        Assert.Equal(Level1.Definition.SceneName, run.Host.Runtime.Scenes.ActiveScene.Name);
        Assert.Equal(3, preferences.GetInt(ServiceLevelManager.LevelKey, 0));

        // The second round starts level 1 again, so its first task is there to play, and nothing finishes by itself.
        var queue = (ServiceQuestQueue)Locator.Resolve<IQuestQueue>()!;
        Assert.Same(queue.Quests[0], queue.Current);
        Autoplayer.Install(run.Host.Runtime, static () => new System.Numerics.Vector2(1280, 720));
        UiSystems.Install(run.Host.Runtime, static () => new System.Numerics.Vector2(1280, 720));
        run.Host.RunSeconds(60);
        Assert.Equal(3, manager.Level.Value);
        Assert.True(queue.QuestProgress.Value > 0, "the autoplayer did not take up the second round's quests");
        Assert.Equal(99, preferences.GetInt(ServiceQuestQueue.DefaultSaveKey));
        LevelChecks.NothingLogged(run.Host);
    }

    /// <summary>The level's templates: visitors, workers and items live in pools made from them.</summary>
    private static IEnumerable<GameObject> Templates(Level3Run run)
    {
        var roots = new List<GameObject>();
        var t = run.Level.Kit;
        roots.AddRange([t.Visitor.GameObject, t.Cleaner.GameObject, t.Plaza.Fans.template!.GameObject]);
        roots.AddRange(t.Plaza.Strollers.Select(s => s.GameObject));
        var snacks = run.Assets.Snacks;
        foreach (var kind in new[] { snacks.Candy, snacks.SnackBox, snacks.Combo, run.Assets.Kinds.Popcorn })
            roots.Add(kind.prefab!.GameObject);
        foreach (var film in run.Assets.Films)
            roots.Add(film.prefab!.GameObject);
        return roots;
    }
}
