using Marquee.Commons.Looting;
using Marquee.Core.DependencyManagement;

namespace Marquee.Commons.Roulette;

/// <summary>A prize of some amount of a currency, credited to the player's inventory.</summary>
public sealed class RouletteRewardLoot : RouletteReward
{
    /// <summary>The currency the prize pays.</summary>
    public LootableDefinition? loot;

    /// <summary>How much of it.</summary>
    public int amount;

    public static ServiceInventory? Inventory => Locator.Resolve<ServiceInventory>();

    public override void Apply()
    {
        if (loot is not null && amount > 0)
            Inventory?.Receive(loot, amount);
        base.Apply();
    }
}
