using System.Numerics;
using Marquee.Commons.Looting;
using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.Progression.Upgrades;
using Marquee.Engine.Scenes;

namespace Marquee.Content.Fixtures.Production;

/// <summary>
/// The warehouse on its own, paid off a little at a time: its footprint at the back, its pay-as-you-stand area in
/// front, and a pile of coins lying on the area with the player standing on both, so the coins it collects trickle
/// straight into the deposit (short of the whole price).
/// </summary>
public sealed class PartialUpgradeFixture
{
    public const string Name = "partial-upgrade";

    public const string Label = "WAREHOUSE";

    public static readonly Vector3 WarehouseAt = new(0f, 0f, 4f);
    public static readonly Vector3 AreaAt = new(0f, 0f, -0.5f);

    /// <summary>Coins lying on the area: short of the first price, so the deposit shows what is missing.</summary>
    public const int CoinCount = 90;

    public PartialUpgradeFixture()
    {
        Stage = new ProductionStage(Name, new Vector3(-7f, 0f, -5f), new Vector3(7f, 0f, 7f), AreaAt);
        var t = Stage.Templates;
        Warehouse = ProductionStage.Place(t.Warehouse, WarehouseAt);
        Area = ProductionStage.Place(t.PartialArea, AreaAt);
        Area.node = Stage.Assets.Warehouse;
        Area.label = Label;
        Area.icon = "lock";
        Coins = ProductionStage.Place(t.StartCoins(CoinCount), AreaAt);
    }

    public ProductionStage Stage { get; }

    public ProgressionBuilding Warehouse { get; }

    public ModelUpgradeTriggerPartial Area { get; }

    public ModelLootPile Coins { get; }

    public static void Build(Scene scene) => _ = new PartialUpgradeFixture();
}
