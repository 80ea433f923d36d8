using Marquee.Commons.Ads;
using Marquee.Commons.Looting;
using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.Triggers;
using Marquee.Core.DependencyManagement;

namespace Marquee.Commons.Progression.Upgrades;

/// <summary>
/// One paying frame of a partial upgrade area: at most one lootable moves from the player into the deposit, then
/// a deposit holding the whole price pays for the level. Taking from the player and crediting the deposit happen
/// back to back in the same preference store, so a save between frames always sees both or neither.
/// </summary>
internal sealed class DepositPayment(ModelUpgradeTriggerPartial area)
{
    // One entry kept for the per-frame payment, so paying allocates no price array.
    private readonly LootEntry[] _step = [new LootEntry()];

    public static ServiceInventory? Inventory => Locator.Resolve<ServiceInventory>();

    public static IInterstitialRunner? Runner => Locator.Resolve<IInterstitialRunner>();

    /// <summary>The summed amounts of <paramref name="price"/>.</summary>
    public static int Asked(NodeLevelInfo price)
    {
        var asked = 0;
        foreach (var entry in price.cost ?? [])
            asked += entry.amount;
        return asked;
    }

    public void Tick(TriggerInvoker invoker)
    {
        Runner?.ResetIdle();
        if (area.node is not { NextUpgrade: { } next } node || area.Account is not { } deposit)
            return;
        var cost = next.cost ?? [];
        PayOne(invoker, cost, deposit);
        if (!deposit.CanPay(cost) || !node.IsUnlocked)
            return;
        deposit.TryPay(cost);
        area.RefreshDeposit();
        area.ResetStep();
        node.Upgrade();
    }

    /// <summary>Moves up to the step of the first lootable still missing that the player holds some of.</summary>
    private void PayOne(TriggerInvoker invoker, LootEntry[] cost, LootAccount deposit)
    {
        if (Inventory is not { } inventory)
            return;
        for (var i = 0; i < cost.Length; i++)
        {
            if (cost[i].type is not { } kind)
                continue;
            var missing = cost[i].amount - deposit.GetBalance(kind).Value;
            var step = MathF.Min(area.PayStep, MathF.Min(missing, inventory.GetAmount(kind)));
            if (step < 1f)
                continue;
            _step[0].type = kind;
            _step[0].amount = (int)step;
            if (!inventory.TryPay(_step))
                continue;
            deposit.Receive(_step[0]);
            kind.Animate(_step[0].amount, invoker.Transform, area.Transform);
            area.RefreshDeposit();
            return;
        }
    }
}
