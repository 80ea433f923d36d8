/*
 * Checks when the queue's condition tasks count as done. Most tests build the watched object,
 * create a task through Task and read Done without a queue, so the comparison is tested alone.
 * Others add tasks to QuestFixture, call Begin and run frames, because polling, claiming and the
 * panel's labels belong to the queue. Comparisons include their limit, and invert negates the
 * result.
 */
using System.Numerics;
using Marquee.Commons.Looting;
using Marquee.Commons.QuestQueue.Conditions;
using Marquee.Commons.QuestQueue.Flow;
using Marquee.Commons.Stacking.Batches;
using Marquee.Core.MVVM;
using Marquee.Engine.Logging;
using Marquee.Engine.Objects;
using Marquee.Engine.Physics;
using Marquee.Tests.Commons.Stacking;

namespace Marquee.Tests.Commons.QuestQueue;

public sealed class QuestConditionTests : IDisposable
{
    private readonly QuestFixture _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(ComparsionMode.Max, 0, false, 0, true)]
    [InlineData(ComparsionMode.Max, 0, false, 2, false)]
    [InlineData(ComparsionMode.Max, 0, true, 0, false)]
    [InlineData(ComparsionMode.Max, 0, true, 2, true)]
    [InlineData(ComparsionMode.Min, 2, false, 2, true)]
    [InlineData(ComparsionMode.Min, 3, false, 2, false)]
    [InlineData(ComparsionMode.Exact, 2, false, 2, true)]
    [InlineData(ComparsionMode.Exact, 1, false, 2, false)]
    public void A_carried_stack_is_compared_by_its_item_count(ComparsionMode mode, int count, bool invert, int carried, bool expected)
    {
        // At most 0 means an empty stack: 2 carried items fail it, and with invert they pass. At
        // least 2 and exactly 2 both accept 2 items.
        var stack = StackingFixture.Carrier(5);
        var reel = StackingFixture.Kind("Reel");
        for (var i = 0; i < carried; i++)
            stack.Append(reel.Spawn());
        // Appended items get half a second to arrive before the stack is compared.
        _game.Host.RunSeconds(0.5);

        var task = Task<QuestStackComparsion>(q => (q.stack, q.mode, q.count, q.invert) = (stack, mode, count, invert));

        Assert.Equal(expected, task.Done);
    }

    [Theory]
    [InlineData(ComparsionMode.Min, 3, false, 3, true)]
    [InlineData(ComparsionMode.Min, 3, true, 3, false)]
    [InlineData(ComparsionMode.Max, 1, false, 3, false)]
    [InlineData(ComparsionMode.Exact, 0, false, 0, true)]
    public void A_placed_batch_is_compared_by_its_amount(ComparsionMode mode, int count, bool invert, int held, bool expected)
    {
        var batch = new GameObject("Tray").AddComponent<ModelStackableBatch>();
        batch.definition = StackingFixture.Kind("Reel");
        // Capacity is set before spawning and exceeds the three items that the rows need at most.
        batch.Capacity.Value = 10;
        for (var i = 0; i < held; i++)
            batch.Spawn(batch.Transform);

        var task = Task<QuestStackableBatch>(q => (q.batch, q.mode, q.count, q.invert) = (batch, mode, count, invert));

        Assert.Equal(expected, task.Done);
    }

    [Theory]
    [InlineData(0, ComparsionMode.Max, 0, true)]
    [InlineData(4, ComparsionMode.Max, 0, false)]
    [InlineData(4, ComparsionMode.Min, 4, true)]
    public void A_coin_pile_is_compared_by_the_coins_lying_in_it(int coins, ComparsionMode mode, int count, bool expected)
    {
        var pile = new GameObject("Desk coins").AddComponent<ModelLootableBatch>();
        pile.definition = _game.Money;
        // The coins count as soon as they are appended; no frame is run before the pile is
        // compared.
        pile.Append(pile.Transform, coins);

        var task = Task<QuestLootableBatch>(q => (q.batch, q.mode, q.count) = (pile, mode, count));

        Assert.Equal(coins, pile.Count);
        Assert.Equal(expected, task.Done);
    }

    /// <summary>
    /// The rows hold functions instead of tasks because member data is static and has no fixture to
    /// use. The objects are created when the test calls the function, with its host already
    /// running.
    /// </summary>
    public static TheoryData<Func<QuestFixture, AQuest>> BadModes => new()
    {
        game => Configure<QuestStackComparsion>(game, q => (q.stack, q.mode) = (StackingFixture.Carrier(1), (ComparsionMode)7)),
        game => Configure<QuestStackableBatch>(game, q => (q.batch, q.mode) = (new GameObject("Tray").AddComponent<ModelStackableBatch>(), (ComparsionMode)3)),
        game => Configure<QuestLootableBatch>(game, q => (q.batch, q.mode) = (new GameObject("Pile").AddComponent<ModelLootableBatch>(), (ComparsionMode)(-1))),
    };

    [Theory]
    [MemberData(nameof(BadModes))]
    public void A_comparison_with_an_unknown_mode_raises_inconsistent_state(Func<QuestFixture, AQuest> make)
    {
        var task = make(_game);

        // Creating a task with an undefined mode succeeds; the exception comes from reading Done.
        var error = Assert.Throws<InvalidOperationException>(() => task.Done);
        Assert.Equal("Inconsistent state!", error.Message);
    }

    [Fact]
    public void Carried_items_count_only_of_the_tasks_kind()
    {
        var stack = StackingFixture.Carrier(10);
        var reel = StackingFixture.Kind("Reel");
        var popcorn = StackingFixture.Kind("Popcorn");
        stack.Append(reel.Spawn());
        stack.Append(popcorn.Spawn());
        stack.Append(reel.Spawn());
        _game.Host.RunSeconds(0.5);

        // Three items are carried but just two are reels. Counting them all would reach the target
        // of 3 and complete the task, so the result separates the two ways of counting.
        var task = Task<QuestStackCount>(q => (q.stack, q.definition, q.count) = (stack, reel, 3));

        Assert.Equal(2, task.Current);
        Assert.False(task.Done);
    }

    [Fact]
    public void A_balance_task_counts_the_money_and_spending_below_the_target_hides_the_claim()
    {
        _game.Inventory.Receive(_game.Money, 40);
        _game.Add<QuestLootAmount>("save", q => (q.type, q.requiredAmount) = (_game.Money, 100));
        _game.Begin();
        var panel = _game.Panel!;
        _game.Host.RunFrames(1);
        Assert.Equal("40/100", panel.ProgressLabel.Value);
        Assert.False(panel.ClaimVisible.Value);

        _game.Inventory.Receive(_game.Money, 60);
        _game.Host.RunFrames(1);
        Assert.True(panel.ClaimVisible.Value);

        // Paying 10 takes the balance from 100 to 90. Done is worked out again at the next poll,
        // so a task that was ready but unclaimed falls back to unfinished.
        Assert.True(_game.Inventory.TryPay([new LootEntry(_game.Money, 10)]));
        _game.Host.RunFrames(1);
        Assert.False(panel.ClaimVisible.Value);
        Assert.Equal("90/100", panel.ProgressLabel.Value);
    }

    [Fact]
    public void A_node_already_at_the_required_level_is_done_at_the_first_poll()
    {
        var desk = _game.Node("Desk", level: 2);
        _game.Add<QuestNodeLevel>("desk", q => (q.node, q.nodeLevelReq, q.autoClaim) = (desk, 2, true));
        // The second task has a higher target on the same node and does not claim itself, so it
        // stays current and its progress can be read.
        _game.Add<QuestNodeLevelCount>("desk3", q => (q.node, q.nodeLevelReq) = (desk, 3));
        var queue = _game.Begin();

        _game.Host.RunFrames(1);

        Assert.Equal(1, queue.QuestProgress.Value);
        // The first frame completes and claims the first task; the panel shows the second one's 2
        // of 3 after another frame.
        _game.Host.RunFrames(1);
        Assert.Equal("2/3", _game.Panel!.ProgressLabel.Value);
    }

    [Theory]
    [InlineData(true, 1, 1)]
    [InlineData(false, 4, 0)]
    public void A_node_upgrader_upgrades_once_per_poll_until_claimed_or_at_the_top(bool autoClaim, int expectedLevel, int expectedProgress)
    {
        // With auto-claim the first poll upgrades the room to level 1 and the task is over.
        // Without it the task stays current for all six frames, but the room stops at its top
        // level, 4, and progress stays 0.
        var room = _game.Node("Room", level: 0, levels: 4);
        _game.Add<QuestNodeUpgrader>("gift", q => (q.node, q.autoClaim) = (room, autoClaim));
        _game.Add<FlagQuest>("next");
        var queue = _game.Begin();

        _game.Host.RunFrames(1);
        Assert.Equal(1, room.NodeLevel.Value);
        _game.Host.RunFrames(5);

        Assert.Equal(expectedLevel, room.NodeLevel.Value);
        Assert.Equal(expectedProgress, queue.QuestProgress.Value);
    }

    [Theory]
    [InlineData(0.9f, 0.9f, 0f, true)]
    [InlineData(0f, 0f, 0f, true)]
    [InlineData(1.1f, 0f, 0f, false)]
    public void A_visit_tests_the_bounding_box_of_the_tasks_collider(float x, float z, float y, bool expected)
    {
        var player = new GameObject("Player").Transform;
        // The test's parameters come in the order x, z, y, so the first two numbers of a row are
        // the ground position.
        player.Position = new Vector3(x, y, z);
        var task = Task<QuestTriggerVisit>(q => q.visitor = player);
        // A sphere of radius 1 has a box from -1 to 1 on each axis. The point (0.9, 0, 0.9) is
        // about 1.27 from the centre, outside the sphere but inside the box, and counts as a
        // visit; x = 1.1 does not.
        task.GameObject.AddComponent<SphereCollider>().radius = 1f;

        Assert.Equal(expected, task.Done);
    }

    [Fact]
    public void A_delay_is_done_after_its_game_time_without_a_log_line()
    {
        _game.Add<QuestDelay>("pause", q => (q.delaySeconds, q.autoClaim) = (2f, true));
        _game.Add<FlagQuest>("next");
        var queue = _game.Begin();

        // Stops just before the 2 seconds are up; the next 0.2 seconds carry the total to 2.1,
        // past the delay.
        _game.Host.RunSeconds(1.9);
        Assert.Equal(0, queue.QuestProgress.Value);
        _game.Host.RunSeconds(0.2);
        Assert.Equal(1, queue.QuestProgress.Value);
        Assert.False(_game.Host.Log.Has(LogLevel.Info, "QuestQueue Enter QuestDelay"));
        // The ordinary task after it does log its entry, which shows that the missing line for the
        // delay is particular to that task.
        Assert.True(_game.Host.Log.Has(LogLevel.Info, "QuestQueue Enter FlagQuest"));
    }

    [Fact]
    public void A_task_without_its_watched_object_never_completes_and_says_so_once()
    {
        var task = Task<QuestNodeLevel>(null);

        Assert.False(task.Done);
        // The second read has to give the same answer without adding a second warning to the log.
        Assert.False(task.Done);

        Assert.Single(_game.Host.Log.Warnings, w => w.Message.Contains("QuestNodeLevel has no node", StringComparison.Ordinal));
    }

    /// <summary>
    /// The fields are set after the component has been added to an active object, so a task made
    /// here has to take its settings from them when Done is read.
    /// </summary>
    private static T Configure<T>(QuestFixture game, Action<T> setUp) where T : AQuest, new()
    {
        var task = new GameObject(typeof(T).Name).AddComponent<T>();
        setUp(task);
        return task;
    }

    /// <summary>
    /// A null set-up leaves the task with its default fields, which is how a task without a watched
    /// object is made.
    /// </summary>
    private T Task<T>(Action<T>? setUp) where T : AQuest, new() => Configure(_game, setUp ?? (_ => { }));
}
