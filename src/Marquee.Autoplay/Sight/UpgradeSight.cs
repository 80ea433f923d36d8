using Marquee.Commons.Looting;
using Marquee.Commons.Progression.Upgrades;
using Marquee.Core.DependencyManagement;

namespace Marquee.Autoplay.Sight;

/// <summary>What the upgrade areas show: whether one can be bought now, and at what price.</summary>
internal static class UpgradeSight
{
    public static Filter<ModelUpgradeTrigger> Areas => ModelUpgradeTrigger.Filter;

    public static ServiceInventory? Inventory => ServiceInventory.Container.Instance;

    /// <summary>Unlocked, below its highest level, with a floor box.</summary>
    public static bool IsOpen(ModelUpgradeTrigger area) =>
        area.CanUpgrade.Value && area.Hitbox is not null && area.node?.NextUpgrade is not null;

    /// <summary>The balance covers the next level's price.</summary>
    public static bool IsAffordable(ModelUpgradeTrigger area) =>
        IsOpen(area) && Inventory is { } inventory && inventory.CanPay(area.node!.NextUpgrade!.cost ?? []);

    /// <summary>How much more money of the price's kinds the balance lacks, summed over the price's entries.</summary>
    public static int Shortfall(ModelUpgradeTrigger area)
    {
        if (!IsOpen(area) || Inventory is not { } inventory)
            return int.MaxValue;
        var cost = area.node!.NextUpgrade!.cost ?? [];
        var lacking = 0;
        for (var i = 0; i < cost.Length; i++)
        {
            if (cost[i].type is { } kind)
                lacking += Math.Max(0, cost[i].amount - inventory.GetAmount(kind));
        }

        return lacking;
    }
}
