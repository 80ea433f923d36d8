using Marquee.Commons.Looting;
using Marquee.Commons.Progression.Upgrades;
using Marquee.Engine.Physics;

namespace Marquee.Autoplay.Sight;

/// <summary>A pay-as-you-stand area the level shows, and what its next level still lacks in its deposit.</summary>
internal readonly record struct DepositArea(ModelUpgradeTriggerPartial Area, Bounds Zone)
{
    /// <summary>The area takes money toward a next level.</summary>
    public bool IsOpen => Area.CanUpgrade.Value && Area.node?.NextUpgrade is not null;

    /// <summary>What the deposit still lacks of the next level's price, summed over the price's entries.</summary>
    public int Missing
    {
        get
        {
            if (!IsOpen || Area.Account is not { } deposit)
                return 0;
            var cost = Area.node!.NextUpgrade!.cost ?? [];
            var missing = 0;
            for (var i = 0; i < cost.Length; i++)
            {
                if (cost[i].type is LootableDefinition kind)
                    missing += Math.Max(0, cost[i].amount - deposit.GetBalance(kind).Value);
            }

            return missing;
        }
    }
}
