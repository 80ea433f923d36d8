using Marquee.Commons.Progression;
using Marquee.Commons.QuestQueue;
using Marquee.Engine.Objects;
using Marquee.Game.Glossary;

namespace Marquee.Desktop.Autoplay;

/// <summary>
/// Decides, once a frame, what to do from what the game shows, in this order: press a HUD button that asks for it
/// (a popup's dismiss, a completed quest's claim); keep standing in an upgrade area that is filling; follow the
/// quest's arrow; walk into a built next-level building; collect coins; carry films to rooms that take them and
/// snacks to the case; clean dirty seats; buy an affordable upgrade; sell tickets at the desk, or fetch films ahead
/// while nothing is on sale.
/// </summary>
internal sealed class AutoplayPolicy
{
    private readonly HudButton _dismiss = new(nameof(ModelGlossaryUnlockPopup.BtnDismiss));
    private readonly HudButton _claim = new(nameof(ModelUIQuestQueue.BtnClaim));
    private Transform? _visited;

    public CinemaSight Sight { get; } = new();

    /// <summary>False while presses are held back (a button that did not answer).</summary>
    public bool PressesAllowed { get; set; } = true;

    public AutoplayGoal Decide(in AutoplayBody body, float screenHeight)
    {
        if (PressesAllowed && Press(screenHeight, out var goal))
            return goal;
        Sight.Look();
        var from = body.Transform.Position;
        if (Filling(body, out goal))
            return goal;
        ModelUpgradeTrigger? saving = null;
        if (QuestSight.Open is { } quest && QuestFollower.Follow(quest, body, Sight, ref _visited, out goal, out saving))
            return goal;
        if (Sight.Exits.Count > 0)
            return AutoplayGoal.InZone(GoalKind.NextLevel, Sight.Exits[0]);
        if (Chores.Coins(from, out goal, out var onPiles) && CoinsWorthFetching(saving, onPiles))
            return goal;
        if (CarryChore.Try(body, Sight, out goal) || Chores.Clean(body, Sight, out goal) || Chores.Buy(from, saving, out goal))
            return goal;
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

        return false;
    }

    /// <summary>Standing in an upgrade area whose fill is running and paid for: stay until it completes.</summary>
    private static bool Filling(in AutoplayBody body, out AutoplayGoal goal)
    {
        goal = default;
        var from = body.Transform.Position;
        foreach (var area in UpgradeSight.Areas)
        {
            if (area.UpgradeVisible.Value && area.CanPay.Value && area.Hitbox is { } box && box.Contains(from))
            {
                goal = AutoplayGoal.InZone(GoalKind.Upgrade, box.Bounds);
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// While a visitor waits at the desk with nobody else to serve, the seller stays unless the coins lying about
    /// would pay for the next purchase.
    /// </summary>
    private bool CoinsWorthFetching(ModelUpgradeTrigger? saving, int onPiles)
    {
        if (Sight.Desk is not { ShowTrigger.Value: true })
            return true;
        if (saving is not null)
            return UpgradeSight.Shortfall(saving) <= onPiles;
        var cheapest = int.MaxValue;
        foreach (var area in UpgradeSight.Areas)
            cheapest = Math.Min(cheapest, UpgradeSight.Shortfall(area));
        return cheapest <= onPiles;
    }
}
