using Marquee.Commons.Looting;
using Marquee.Commons.QuestQueue.Flow;

namespace Marquee.Commons.QuestQueue.Conditions;

/// <summary>Counts the player's balance of one lootable kind towards a required amount.</summary>
public sealed class QuestLootAmount : AQuestCount
{
    /// <summary>The lootable kind.</summary>
    public LootableDefinition? type;

    /// <summary>The balance that completes the task.</summary>
    public int requiredAmount;

    public static ServiceInventory? Inventory => ServiceInventory.Container.Instance;

    public override int Current => Missing(type, nameof(type)) || Inventory is not { } inventory ? 0 : inventory.GetAmount(type!);

    public override int Target => requiredAmount;
}
