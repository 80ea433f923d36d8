/*
 * A task in a quest queue is set beside the fixture's cinema, and the policy's next goal shows how
 * the task changes its priorities. The generic Task helper builds the queue, lets the caller
 * configure the quest and runs two frames so that it is current before Decide is called. The tests
 * cover buying a node, walking into a visit area, following arrows and paying into a deposit.
 * Fixture and policy are new for each test, but within one test the policy remembers earlier
 * decisions.
 */
using System.Numerics;
using Marquee.Autoplay.Jobs;
using Marquee.Autoplay.Playing;
using Marquee.Commons.Looting;
using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.QuestQueue.Conditions;
using Marquee.Commons.QuestQueue.Flow;
using Marquee.Content.Templates.Production;
using Marquee.Engine.Objects;
using Marquee.Engine.Physics;
using Marquee.Tests.Commons.QuestQueue;

namespace Marquee.Tests.Autoplay;

/// <summary>How the autoplayer follows the current task: what it watches, where its arrow points.</summary>
public sealed class AutoplayQuestPolicyTests : IDisposable
{
    private const float ScreenHeight = 720f;

    private static readonly Vector3 Elsewhere = new(10, 0, -12);

    private readonly AutoplayFixture _game = new();
    private readonly AutoplayPolicy _policy = new();

    public void Dispose() => _game.Dispose();

    private AutoplayGoal Decide() => _policy.Decide(_game.Body, ScreenHeight);

    /// <summary>A queue holding one task, set up by <paramref name="setUp"/> before the queue starts it.</summary>
    private T Task<T>(Action<T>? setUp = null, Vector3? at = null) where T : AQuest, new()
    {
        var queue = new GameObject("Quests");
        // The queue object stays inactive until the task is its child, setUp has run and the save
        // key is set. Activating it last lets the queue start with a complete task; activating it
        // earlier could start one without its node or collider.
        queue.SetActive(false);
        var taskObject = new GameObject("Task", queue.Transform);
        taskObject.Transform.Position = at ?? Vector3.Zero;
        var task = taskObject.AddComponent<T>();
        setUp?.Invoke(task);
        queue.AddComponent<ServiceQuestQueue>().saveKey = "autoplay_quests";
        queue.SetActive(true);
        _game.Host.RunFrames(2);
        return task;
    }

    [Fact]
    public void A_task_on_a_node_is_bought_at_its_area_once_the_balance_covers_it_and_saved_for_until_then()
    {
        Task<QuestNodeLevel>(q => q.node = _game.Cinema.Assets.Cashier);
        // Three coins do not cover the price of 10, so the policy gathers them towards it. The ten
        // received below cover it without the pile, and the goal turns to the area.
        _game.Cinema.Desk.moneyBatch!.Append(_game.Cinema.Desk.Transform, 3);
        _game.Host.RunFrames(30);

        AssertZoneAt(Decide(), GoalKind.CollectCoins, _game.Cinema.Desk.moneyBatch.Transform.Position);

        _game.Inventory.Receive(_game.Cinema.Assets.Money, 10);
        AssertZoneAt(Decide(), GoalKind.Upgrade, AutoplayFixture.UpgradeSpot);
    }

    [Fact]
    public void A_visit_task_is_walked_into()
    {
        // The collider gives the visit its zone, centred on the task's position; that is why the
        // goal is expected over Elsewhere.
        var task = Task<QuestTriggerVisit>(q => q.GameObject.AddComponent<BoxCollider>().size = new Vector3(2, 2, 2), Elsewhere);
        task.visitor = _game.Player.Transform;

        AssertZoneAt(Decide(), GoalKind.QuestPoint, Elsewhere);
    }

    [Fact]
    public void An_arrow_on_a_zone_does_that_zones_job_and_an_arrow_on_anything_else_is_walked_to_once()
    {
        var task = Task<FlagQuest>();
        // The desk has a job of its own, so the arrow leads to selling there and not to a bare
        // point.
        task.arrowTargets = [_game.Cinema.Desk.Transform];
        AssertZoneAt(Decide(), GoalKind.SellTickets, _game.Cinema.SellPoint);

        var marker = new GameObject("Marker").Transform;
        marker.Position = Elsewhere;
        task.arrowTargets = [marker];
        // The dirty seat is a rival job: the arrow wins over it now, and it is what remains once
        // the marker has been visited.
        _game.Cinema.Seats[0].IsDirty.Value = true;
        var goal = Decide();
        Assert.Equal(GoalKind.QuestPoint, goal.Kind);
        Assert.Equal(Elsewhere, goal.Point);

        _game.Player.Transform.Position = Elsewhere;
        // This decision's result is dropped on purpose. It lets the policy notice that the player
        // has reached the marker, so that the next one turns to other work.
        Decide();
        AssertZoneAt(Decide(), GoalKind.TakeTool, AutoplayFixture.StationSpot);
    }

    [Fact]
    public void A_task_on_a_deposit_pays_in_once_an_installment_is_saved_stays_while_money_lasts_and_buys_nothing_else()
    {
        var node = new ProgressionNode { name = "Annex", guid = "autoplay_annex" };
        // The price is three installments, so a single one cannot complete the level and end the
        // task midway.
        node.upgrades.Add(new NodeLevelInfo(new LootEntry(_game.Cinema.Assets.Money, 3 * DepositChore.Installment)));
        node.Load();
        var template = PartialUpgradeTemplate.Build();
        template.node = node;
        var area = GameObject.Instantiate(template);
        area.Transform.Position = Elsewhere;
        Task<QuestNodeLevel>(q =>
        {
            q.node = node;
            q.arrowTargets = [area.Transform];
        });

        // Short of an installment, the money is kept: not even the cashier's affordable area is bought.
        _game.Inventory.Receive(_game.Cinema.Assets.Money, DepositChore.Installment - 1);
        Assert.NotEqual(GoalKind.Deposit, Decide().Kind);
        Assert.NotEqual(GoalKind.Upgrade, Decide().Kind);

        // One more coin makes the balance exactly one installment, which is enough to set out.
        _game.Inventory.Receive(_game.Cinema.Assets.Money, 1);
        AssertZoneAt(Decide(), GoalKind.Deposit, Elsewhere);

        // Inside, it stays to pay the little it has left.
        Assert.True(_game.Inventory.TryPay([new LootEntry(_game.Cinema.Assets.Money, DepositChore.Installment - 5)]));
        // Five coins are left, too few to set out from elsewhere, yet standing in the area keeps
        // the goal.
        _game.Player.Transform.Position = Elsewhere;
        AssertZoneAt(Decide(), GoalKind.Deposit, Elsewhere);
    }

    private static void AssertZoneAt(AutoplayGoal goal, GoalKind kind, Vector3 spot) => AutoplayPolicyTests.AssertZoneAt(goal, kind, spot);
}
