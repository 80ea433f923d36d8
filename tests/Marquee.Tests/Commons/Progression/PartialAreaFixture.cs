using System.Numerics;
using Marquee.Commons.Looting;
using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.Progression.Upgrades;
using Marquee.Engine.Objects;
using Marquee.Engine.Preferences;
using Marquee.Tests.Commons.Looting;
using Marquee.Tests.Commons.Triggers;

namespace Marquee.Tests.Commons.Progression;

/// <summary>The money services, a node of the given prices, its pay-as-you-stand area and the player standing away.</summary>
public sealed class PartialAreaFixture : IDisposable
{
    public static readonly Vector3 AreaSpot = new(6, 0, 6);

    /// <summary>Level i costs <paramref name="prices"/>[i]: money and tickets, an entry left out where it is 0.</summary>
    public PartialAreaFixture(IPreferenceStore? preferences, params (int Money, int Tickets)[] prices)
    {
        Game = new MoneyFixture(preferences);
        Tickets = MoneyFixture.Kind("Tickets", "tickets");
        Node = new ProgressionNode { name = "Warehouse", guid = "warehouse" };
        foreach (var (money, tickets) in prices)
            Node.upgrades.Add(new NodeLevelInfo([.. Entries(money, tickets)]));
        Node.Load();

        var areaObject = new GameObject("Warehouse upgrade");
        areaObject.SetActive(false);
        areaObject.Transform.Position = AreaSpot;
        Area = areaObject.AddComponent<ModelUpgradeTriggerPartial>();
        Area.node = Node;
        areaObject.SetActive(true);
        Zones.Area(Area, "Zone", AreaSpot, new Vector3(3, 2, 3));
        Player = LootCollector.Spawn(Vector3.Zero);
        Game.Host.RunFrames(2);
    }

    public MoneyFixture Game { get; }

    /// <summary>A second lootable, for prices of two kinds.</summary>
    public LootableDefinition Tickets { get; }

    public ProgressionNode Node { get; }

    public ModelUpgradeTriggerPartial Area { get; }

    public LootCollector Player { get; }

    public LootAccount Deposit => Area.Account!;

    /// <summary>The preference key of the deposit of <paramref name="kind"/>.</summary>
    public string DepositKey(LootableDefinition kind) => "upgrade_warehouse" + kind.guid;

    public int Balance(LootableDefinition kind) => Game.Inventory.GetAmount(kind);

    public void StepIn() => Player.Transform.Position = AreaSpot;

    public void StepOut() => Player.Transform.Position = Vector3.Zero;

    public void Dispose() => Game.Dispose();

    private IEnumerable<LootEntry> Entries(int money, int tickets)
    {
        if (money > 0)
            yield return new LootEntry(Game.Money, money);
        if (tickets > 0)
            yield return new LootEntry(Tickets, tickets);
    }
}
