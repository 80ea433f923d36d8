using Marquee.Core.DependencyManagement;
using Marquee.Core.MVVM;

namespace Marquee.Commons.Looting;

/// <summary>
/// The collector on a character: each frame it picks up loose pieces within <see cref="lootDistance"/> and
/// collects the piles it stands in, and reports every pickup on its owner's loot channel.
/// </summary>
public sealed class LooterComponent : AViewModel<SignalLoot>
{
    /// <summary>Pickup radius for loose pieces, in the ground plane.</summary>
    public float lootDistance = 2f;

    /// <summary>Whether collected pieces give a medium pulse when they arrive.</summary>
    public bool vibrateOnLoot;

    public static Filter<ModelLootable> Lootables => Locator.Filter<ModelLootable>();

    public static Filter<ModelLootableBatch> Batches => Locator.Filter<ModelLootableBatch>();

    /// <summary>Sends a pickup of <paramref name="amount"/> units on the bound channel; nothing is sent for none.</summary>
    public void Loot(LootableDefinition kind, int amount)
    {
        if (amount != 0)
            Observable?.Invoke(new SignalLoot(kind, amount));
    }

    protected override void Update()
    {
        foreach (var piece in Lootables)
            piece.Tick(this);
        foreach (var batch in Batches)
            batch.Tick(this);
    }
}
