using Marquee.Autoplay.Jobs;
using Marquee.Autoplay.Screen;
using Marquee.Autoplay.Sight;
using Marquee.Autoplay.Steering;
using Marquee.Commons.Progression.Upgrades;
using Marquee.Commons.QuestQueue.Panel;
using Marquee.Commons.Triggers;
using Marquee.Engine.Objects;
using Marquee.Game.Glossary;
using Marquee.Game.Pavilion;

namespace Marquee.Autoplay.Playing;

/// <summary>
/// Decides, once a frame, what to do from what the game shows, in this order: press a HUD button that asks for it
/// (a popup's dismiss, a completed quest's claim, a stage's cast); keep standing in an upgrade area that is filling;
/// follow the quest's arrow; walk into a built next-level building; collect coins; start a ready shoot or open an idle
/// stage's cast panel; carry films to rooms that take them, snacks to the case, stock and props to the stages; work a
/// bench's load; clean dirty seats; buy an affordable upgrade; sell tickets at the desk, or fetch films ahead while
/// nothing is on sale.
/// </summary>
internal sealed class AutoplayPolicy
{
    /// <summary>Coins lying about that are worth a walk before other jobs.</summary>
    public const int CoinTrip = 15;

    private readonly HudButton _dismiss = new(nameof(ModelGlossaryUnlockPopup.BtnDismiss));
    private readonly HudButton _claim = new(nameof(ModelUIQuestQueue.BtnClaim));
    private readonly CastButtons _cast = new();
    private Transform? _visited;
    private TriggerArea? _usedExit;

    public CinemaSight Sight { get; } = new();

    /// <summary>False while presses are held back (a button that did not answer).</summary>
    public bool PressesAllowed { get; set; } = true;

    public AutoplayGoal Decide(in AutoplayBody body, float screenHeight)
    {
        var goal = AutoplayGoal.Idle;
        if (PressesAllowed && Press(screenHeight, out goal))
            return goal;
        Sight.Look();
        var from = body.Transform.Position;
        ModelUpgradeTrigger? saving = null;
        var quest = QuestSight.Open;
        var questJob = quest is not null && QuestFollower.Follow(quest, body, Sight, ref _visited, out goal, out saving);
        if (Filling(body, saving, out var filling))
            return filling;
        if (questJob)
            return goal;
        if (NextLevel(body, out goal))
            return goal;
        var coins = Chores.Coins(from, out var pile, out var onPiles);
        if (coins && CoinsWorthFetching(saving, onPiles))
            return pile;

        // Money saved for a deposit the quest asks for is not spent elsewhere.
        var depositing = quest is not null && QuestFollower.Deposit(quest, Sight) is not null;
        if (StudioChore.Try(body, Sight, out goal) || ScrapChore.Try(body, Sight, out goal) || CarryChore.Try(body, Sight, out goal)
            || StudioChore.Work(from, Sight, out goal) || Chores.Clean(body, Sight, out goal) || (!depositing && Chores.Buy(from, saving, out goal)))
            return goal;
        if (coins && Sight.Desk is not { ShowTrigger.Value: true })
            return pile;
        if (Sight.Desk is not { } desk)
            return CarryChore.StockUp(body, Sight, out goal) ? goal : AutoplayGoal.Idle;

        // Nobody to sell to and nothing on sale: fetch the next films rather than wait.
        if (desk.AvailableSeats.Count == 0 && (desk.queue?.Length ?? 0) == 0 && CarryChore.StockUp(body, Sight, out goal))
            return goal;
        return AutoplayGoal.InZone(GoalKind.SellTickets, Sight.SellZone);
    }

    private bool Press(float screenHeight, out AutoplayGoal goal)
    {
        goal = default;
        if (ModelGlossaryUnlockPopup.Container.Instance is { Visible.Value: true } popup && _dismiss.TryLocate(popup, screenHeight, out var at))
        {
            goal = AutoplayGoal.PressAt(at);
            return true;
        }

        if (QuestSight.Claimable && _claim.TryLocate(QuestSight.Panel, screenHeight, out at))
        {
            goal = AutoplayGoal.PressAt(at);
            return true;
        }

        return Cast(screenHeight, out goal);
    }

    /// <summary>An idle stage whose cast panel shows (seen in the last look): tap the cast after the one it shot last.</summary>
    private bool Cast(float screenHeight, out AutoplayGoal goal)
    {
        goal = default;
        var casts = Sight.Studio.CastZones;
        for (var i = 0; i < casts.Count; i++)
        {
            var stage = casts[i].Stage;
            if (stage.IsDestroyed || !stage.CastUIVisible.Value || casts[i].State != SPavilionIdle.Value)
                continue;
            if (_cast.TryLocate(stage, stage.CastSelection.Value + 1, screenHeight, out var at))
            {
                goal = AutoplayGoal.PressAt(at);
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Standing in an upgrade area whose fill is running and paid for: stay until it completes, unless the money is
    /// being saved for another.
    /// </summary>
    private static bool Filling(in AutoplayBody body, ModelUpgradeTrigger? saving, out AutoplayGoal goal)
    {
        goal = default;
        var from = body.Transform.Position;
        foreach (var area in UpgradeSight.Areas)
        {
            if (saving is not null && !ReferenceEquals(area, saving))
                continue;
            if (area.UpgradeVisible.Value && area.CanPay.Value && area.Hitbox is { } box && box.Contains(from))
            {
                goal = AutoplayGoal.InZone(GoalKind.Upgrade, box.Bounds);
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Walk into a built next-level building, once, and only while the level's quests run: a level that stays loaded
    /// after it is finished (the last level scene leads to itself), or one the level loop came round to again with
    /// its quests all done, is played on rather than finished again and again.
    /// </summary>
    private bool NextLevel(in AutoplayBody body, out AutoplayGoal goal)
    {
        goal = default;
        if (QuestSight.Queue is null)
            return false;
        for (var i = 0; i < Sight.Exits.Count; i++)
        {
            var exit = Sight.Exits[i];
            if (ReferenceEquals(exit.Area, _usedExit))
                continue;
            goal = AutoplayGoal.InZone(GoalKind.NextLevel, exit.Zone);
            if (exit.Zone.Contains(body.Transform.Position))
                _usedExit = exit.Area;
            return true;
        }

        return false;
    }

    /// <summary>
    /// Coins come before other jobs when they would pay for the next purchase, or when enough lie about for the walk
    /// and no visitor waits at the desk for the player to serve; otherwise they wait until nothing else needs doing.
    /// </summary>
    private bool CoinsWorthFetching(ModelUpgradeTrigger? saving, int onPiles)
    {
        if (Affords(saving, onPiles))
            return true;
        return Sight.Desk is not { ShowTrigger.Value: true } && onPiles >= CoinTrip;
    }

    /// <summary>The coins on the piles make up what the balance lacks for the purchase saved for, or for the cheapest.</summary>
    private static bool Affords(ModelUpgradeTrigger? saving, int onPiles)
    {
        if (saving is not null)
            return UpgradeSight.Shortfall(saving) is > 0 and var lacking && lacking <= onPiles;
        var cheapest = int.MaxValue;
        foreach (var area in UpgradeSight.Areas)
        {
            if (UpgradeSight.Shortfall(area) is > 0 and var lacking && lacking < cheapest)
                cheapest = lacking;
        }

        return cheapest <= onPiles;
    }
}
