using System.Numerics;
using Marquee.Commons.Looting;
using Marquee.Commons.Progression.Nodes;
using Marquee.Engine.Templates;

namespace Marquee.Content.Templates.Cinema;

/// <summary>A one-time pile of coins waiting on the floor at the start of a level, gone for good once collected.</summary>
public static class StartCoinsTemplate
{
    public static ModelLootPile Build(ProgressionNode node, LootableDefinition money, int count)
    {
        var root = Template.Create("Start Coins");
        var pile = root.AddComponent<ModelLootPile>();
        pile.node = node;
        pile.count = count;
        pile.batch = MoneyPile.Add(root.Transform, "Pile", Vector3.Zero, money);
        return pile;
    }
}
