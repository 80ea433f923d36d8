/*
 * Checks rope and merge-table tasks in two ways. Some tests queue tasks on QuestFixture, run
 * frames and watch progress, the claim button and the arrows; others create a task outside the
 * queue through Task and read Done directly. The world comes from RopesFixture or MergerFixture,
 * whose objects are played by the quest fixture's host.
 */
using Marquee.Commons.QuestQueue.Conditions;
using Marquee.Commons.Stacking.Merger;
using Marquee.Commons.Stacking.Stacks;
using Marquee.Content.Fixtures.Production;
using Marquee.Content.Fixtures.World;
using Marquee.Core.MVVM;
using Marquee.Engine.Logging;
using Marquee.Engine.Objects;

namespace Marquee.Tests.Commons.QuestQueue;

/// <summary>The tasks that watch a merge table and the velvet ropes, on the snack table's and the ropes' fixtures.</summary>
public sealed class MergerRopeQuestTests : IDisposable
{
    /// <summary>
    /// The test framework creates a new instance of this class per test, and this initializer runs
    /// first, so the host is up before a test builds its ropes or table.
    /// </summary>
    private readonly QuestFixture _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_rope_task_waits_for_its_own_post_while_the_rope_on_the_ushers_hand_already_counts_as_attached()
    {
        var ropes = new RopesFixture();
        var farPost = ropes.SecondHookPost.post!;
        // The first task claims itself, so progress reaches 1 without a press. The second does
        // not, so its completion shows as a visible claim button.
        _game.Add<QuestRopeIsAttached>("take", q => (q.rope, q.autoClaim) = (ropes.FreeRope, true));
        var hook = _game.Add<QuestRopeConnectedTo>("hook", q => (q.rope, q.anchor, q.arrowTargets) = (ropes.FreeRope, farPost, [farPost]));
        var queue = _game.Begin();
        _game.Host.RunFrames(2);
        Assert.Equal(0, queue.QuestProgress.Value);

        _game.Host.RunUntil(() => ropes.Usher.Holds(ropes.FreeRope), "the usher takes the rope's end", 60 * 10);
        // The queue polls its tasks in frames, so it needs one more after the usher takes the
        // rope.
        _game.Host.RunFrames(1);
        Assert.Equal(1, queue.QuestProgress.Value);
        // The same rope satisfies the first task but not the second: being held counts as
        // attached, while the second task wants this particular post.
        Assert.False(hook.Done);
        Assert.False(_game.Panel!.ClaimVisible.Value);
        Assert.Contains(farPost, _game.Arrows.Shown);

        _game.Host.RunUntil(() => hook.Done, "the usher hooks the rope to the far post", 60 * 20);
        _game.Host.RunFrames(1);
        Assert.True(_game.Panel.ClaimVisible.Value);
        // The arrow goes away as soon as the task is done, although it has not been claimed yet.
        Assert.DoesNotContain(farPost, _game.Arrows.Shown);
        Assert.DoesNotContain(_game.Host.Log.Entries, e => e.Level != LogLevel.Info);
    }

    [Fact]
    public void A_rope_hooked_to_another_post_is_attached_but_not_connected_to_the_post_asked_for()
    {
        var ropes = new RopesFixture();
        _game.Host.RunFrames(2);

        // These tasks never enter a queue; Done is read straight from the state the ropes have
        // after two frames.
        var elsewhere = Task<QuestRopeConnectedTo>(q => (q.rope, q.anchor) = (ropes.HookedRope, ropes.SecondHookPost.post));
        var own = Task<QuestRopeConnectedTo>(q => (q.rope, q.anchor) = (ropes.HookedRope, ropes.FirstHookPost.post));
        var attached = Task<QuestRopeIsAttached>(q => q.rope = ropes.HookedRope);
        // Inverting turns the question round: a hooked rope is not free, while the loose one is.
        var free = Task<QuestRopeIsAttached>(q => (q.rope, q.invert) = (ropes.HookedRope, true));
        var looseFree = Task<QuestRopeIsAttached>(q => (q.rope, q.invert) = (ropes.FreeRope, true));

        Assert.False(elsewhere.Done);
        Assert.True(own.Done);
        Assert.True(attached.Done);
        Assert.False(free.Done);
        Assert.True(looseFree.Done);
    }

    [Theory]
    [InlineData("Combo", ComparsionMode.Min, 1, true)]
    [InlineData("Combo", ComparsionMode.Min, 2, false)]
    [InlineData("Combo", ComparsionMode.Max, 1, true)]
    [InlineData("Candy", ComparsionMode.Exact, 1, true)]
    [InlineData("Snack Box", ComparsionMode.Max, 0, false)]
    [InlineData("Snack Box", ComparsionMode.Exact, 1, true)]
    public void A_merge_task_counts_the_cells_holding_its_kind_once_the_carried_candies_have_merged(string kind, ComparsionMode mode, int amount, bool expected)
    {
        // The table holds one combo, one candy and one snack box, so the kind's count is 1 in each
        // row: at least 2 fails, at most 1 passes and at most 0 fails.
        var table = MergedTable(out var kinds);
        var task = Task<QuestMergerCondition>(q => (q.merger, q.requiredDefinition, q.mode, q.amount) = (table, kinds[kind], mode, amount));

        Assert.Equal(expected, task.Done);
    }

    [Fact]
    public void Two_combos_on_the_table_make_at_least_two_whatever_the_other_cells_hold()
    {
        var table = MergedTable(out var kinds);
        var task = Task<QuestMergerCondition>(q => (q.merger, q.requiredDefinition, q.mode, q.amount) = (table, kinds["Combo"], ComparsionMode.Min, 2));
        Assert.False(task.Done);

        // The new combo goes into the fourth cell. Four cells are then occupied but just two hold
        // combos, and those two meet the minimum.
        table.FirstFree()!.Push(kinds["Combo"].Spawn());

        Assert.True(task.Done);
        Assert.Equal(4, table.Cells.Count(c => !c.IsFree));
    }

    [Fact]
    public void A_merge_task_waits_for_the_cascade_to_land_a_combo_and_is_claimed_from_the_panel()
    {
        var fixture = new MergerFixture();
        var combo = fixture.Stage.Assets.Kinds.Combo;
        _game.Add<QuestMergerCondition>("combo", q => (q.merger, q.requiredDefinition, q.mode, q.amount) = (fixture.Table, combo, ComparsionMode.Min, 1));
        // A second task gives the queue something to move on to after the claim.
        _game.Add<FlagQuest>("next");
        var queue = _game.Begin();
        _game.Host.RunFrames(2);
        Assert.False(_game.Panel!.ClaimVisible.Value);

        _game.Host.RunUntil(() => _game.Panel.ClaimVisible.Value, "a combo lands on the table", 60 * 3);
        Assert.Contains(fixture.Table.Cells, c => c.Content?.Definition == combo);
        _game.Claim();
        // Progress is read 1.2 seconds after the claim, leaving the queue time to move on.
        _game.Host.RunSeconds(1.2);

        Assert.Equal(1, queue.QuestProgress.Value);
    }

    [Fact]
    public void A_merge_task_with_an_unknown_mode_raises_invalid_state()
    {
        var table = MergedTable(out var kinds);
        // A cast to an enum is not checked in C#, so the bad mode is accepted here and raises the
        // exception when Done is read.
        var task = Task<QuestMergerCondition>(q => (q.merger, q.requiredDefinition, q.mode) = (table, kinds["Combo"], (ComparsionMode)5));

        var error = Assert.Throws<InvalidOperationException>(() => task.Done);
        Assert.Equal("Invalid state", error.Message);
    }

    /// <summary>
    /// The snack table's fixture played until the player's four candies have gone onto the table: with the box and the
    /// candy lying there, a combo, a box and a candy.
    /// </summary>
    private ModelStackableMerger MergedTable(out Dictionary<string, StackableDefinition> kinds)
    {
        var fixture = new MergerFixture();
        var production = fixture.Stage.Assets.Kinds;
        // Kinds are looked up by name because attribute arguments must be constants and cannot
        // hold a definition.
        kinds = new() { ["Candy"] = production.Candy, ["Snack Box"] = production.SnackBox, ["Combo"] = production.Combo };
        var stack = fixture.Stage.Player.Stack!;
        // The candies are all delivered when nothing is carried, nothing is on its way to or from
        // the stack and nothing waits at the table. The extra second lets the merges finish.
        _game.Host.RunUntil(() => stack.Count + stack.PendingItems == 0 && fixture.Table.Waiting.Count == 0, "the candies go onto the table", 60 * 20);
        _game.Host.RunSeconds(1);
        // Pins the layout that the callers' expected counts rest on, so a change in the fixture
        // fails here with the actual cells in the message.
        Assert.Equal("Combo,Candy,Snack Box,-,-,-", string.Join(",", fixture.Table.Cells.Select(c => c.Content?.Definition?.name ?? "-")));
        return fixture.Table;
    }

    private static T Task<T>(Action<T> setUp) where T : Marquee.Commons.QuestQueue.Flow.AQuest, new()
    {
        var task = new GameObject(typeof(T).Name).AddComponent<T>();
        setUp(task);
        return task;
    }
}
