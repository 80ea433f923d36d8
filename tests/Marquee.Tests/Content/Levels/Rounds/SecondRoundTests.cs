/*
 * Boots level 1 on saves from FinishedSave, whose level number lies one past the last level, so
 * the loop opens level 1 as round 2. Each test makes its own save and reads the live level through
 * static containers such as ServiceInventory.Container, so a run must have booted before those
 * reads. The checks separate what starts over (upgrades, quests, the bar) from what carries on
 * (coins and films), and hold the round's suffixed save keys against the plain ones.
 */
using Marquee.Commons.LevelManagement;
using Marquee.Commons.Looting;
using Marquee.Commons.Progression.LevelBar;
using Marquee.Commons.QuestQueue.Flow;
using Marquee.Commons.QuestQueue.Panel;
using Marquee.Content.Levels;
using Marquee.Content.Levels.Level1;
using Marquee.Content.Templates.Cinema;
using Marquee.Engine.Logging;
using Marquee.Engine.Navigation;
using Marquee.Engine.UI.Widgets;
using Marquee.Game.Glossary;

namespace Marquee.Tests.Content.Levels.Rounds;

/// <summary>Level 1 played again once the loop has come round after the last shipped level.</summary>
public sealed class SecondRoundTests
{
    /// <summary>Coins the finished save holds, an amount no price or reward of level 1 makes.</summary>
    private const int Kept = 57;

    /// <summary>What the second round multiplies money by.</summary>
    private const double Factor = 1.5;

    /// <summary>
    /// Level numbers count from 0, so this is one past the last level, the same number FinishedSave
    /// stores.
    /// </summary>
    private static int Levels => LevelOrder.Levels.Count;

    [Fact]
    public void A_save_that_finished_every_level_restarted_twenty_times_finishes_no_level_by_itself()
    {
        var save = FinishedSave.Of(Kept);

        for (var restart = 0; restart < 20; restart++)
        {
            // The boots share one save, so whatever a run writes is there for the next; each run
            // is disposed before another host starts.
            using var run = new Level1Run(save);
            run.Host.RunSeconds(4);
            Assert.Equal(Levels, save.GetInt(ServiceLevelManager.LevelKey));
            // The plain keys hold every node at its top level, so a round that read those instead
            // of its own would find the next cinema already built.
            Assert.True(run.Assets.NextLevel.NodeLevel.Value == 0, $"restart {restart + 1} found the next cinema built");
        }
    }

    [Fact]
    public void The_second_round_of_level_1_starts_its_upgrades_and_quests_again_at_higher_prices_with_the_coins_and_films_kept()
    {
        var save = FinishedSave.Of(Kept);
        using var run = new Level1Run(save);
        run.Host.RunFrames(2);
        var assets = run.Assets;

        foreach (var node in assets.Nodes)
            Assert.True(node.NodeLevel.Value == (node.IsUnlocked ? node.initialLevel : 0), $"{node} stands at {node.NodeLevel.Value}");
        // A fresh set of assets carries the first round's prices. Priced multiplies those by 1.5
        // and rounds each up, while the live prices are read at 1, so they match only if the level
        // has scaled its costs exactly once. Pairing by index needs both lists in the same order.
        var designed = new Assets(new CinemaKinds(), new Tuning(), "designed_");
        for (var i = 0; i < assets.Nodes.Count; i++)
            Assert.Equal(Priced(designed.Nodes[i], Factor), Priced(assets.Nodes[i], 1));
        // The desk's first price of 20 comes to 30 at 1.5.
        Assert.StartsWith("30", run.Parts.Markers[assets.Desk].UpgradeLabel.Value, StringComparison.Ordinal);

        var queue = (ServiceQuestQueue)ServiceQuestQueue.Container.Instance!;
        Assert.Same(queue.Quests[0], queue.Current);
        Assert.Equal("Build the ticket desk", ModelUIQuestQueue.Container.Instance!.Title.Value);
        Assert.Equal(15, queue.Quests[0].rewardLoot[0].amount);

        Assert.Equal(Kept, ServiceInventory.Container.Instance!.GetAmount(assets.Money));
        Assert.True(ServiceGlossary.Container.Instance!.GetState(assets.Film).Value);
        // The live desk starts over, yet the plain key keeps its finished level because round 2
        // saves under a key of its own.
        Assert.Equal(3, save.GetInt("node_level1_ticketdesk"));
        Assert.Empty(run.Host.Log.Entries.Where(e => e.Level != LogLevel.Info).Select(e => e.ToString()));
    }

    [Fact]
    public void The_level_bar_names_the_round_and_asks_for_what_the_quests_give_since_the_film_is_already_collected()
    {
        using var run = new Level1Run(FinishedSave.Of(Kept));
        run.Host.RunFrames(2);

        var bar = ModelLevelProgressBar.Container.Instance!;
        Assert.Equal("0/9", bar.CounterLabel.Value);
        Assert.Equal("level1_experience_round2", bar.saveId);
        var badge = bar.GameObject.GetComponentInChildren<ModelLevelNumber>()!;
        // The badge shows the level's place in the loop rather than the saved level number, with
        // the round kept separately.
        Assert.Equal("1", badge.Number.Value);
        Assert.Equal("2", badge.Round.Value);
        var tag = badge.Transform.Find("Round")!.GameObject;
        Assert.True(tag.ActiveInHierarchy);
        Assert.Equal("<b>ROUND 2</b>", tag.GetComponentInChildren<Text>()!.text);
    }

    [Fact]
    public void In_the_second_round_the_start_coins_come_back_worth_more_and_the_desk_is_bought_under_the_round_s_own_save()
    {
        var save = FinishedSave.Of(Kept);
        using var run = new Level1Run(save);
        var parts = run.Parts;
        var inventory = ServiceInventory.Container.Instance!;
        var floor = run.Host.Runtime.Scenes.ActiveScene.FindRoot("Floor")!.GetComponent<NavMeshSurface>()!;
        var steer = new PlayerSteering(run.Host, floor, () => parts.Player.Transform.Position);
        var coins = (int)Math.Ceiling(new Tuning().startCoins * Factor);
        run.Host.RunSeconds(1);

        steer.WalkTo(parts.StartCoins.Transform.Position, "to the start coins");
        // The coins must be banked before the walk to the desk: the 57 kept ones already cover its
        // price of 30, and spending any early would keep this exact total from being reached.
        steer.Wait(() => inventory.GetAmount(run.Assets.Money) == Kept + coins, "the start coins banked", 300);
        steer.WalkTo(parts.Markers[run.Assets.Desk].Transform.Position, "onto the desk's upgrade area");
        steer.Wait(() => run.Assets.Desk.NodeLevel.Value == 1, "the desk built", 60 * 5);

        Assert.Equal(Kept + coins - 30, inventory.GetAmount(run.Assets.Money));
        Assert.Equal(1, save.GetInt("node_level1_ticketdesk_round2"));
        Assert.Equal(3, save.GetInt("node_level1_ticketdesk"));
    }

    /// <summary>Every price of <paramref name="node"/>, in the money of a round of <paramref name="factor"/>.</summary>
    private static int[] Priced(Marquee.Commons.Progression.Nodes.ProgressionNode node, double factor) =>
        [.. node.upgrades.SelectMany(level => level.cost ?? []).Select(entry => (int)Math.Ceiling(entry.amount * factor))];
}
