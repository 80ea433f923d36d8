using Marquee.Autoplay.Playing;
using Marquee.Autoplay.Sight;
using Marquee.Autoplay.Steering;
using Marquee.Commons.Progression.Cards;
using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.QuestQueue.Conditions;
using Marquee.Commons.QuestQueue.Flow;

namespace Marquee.Autoplay.Jobs;

/// <summary>
/// Buys levels on a cards menu: a node the quest asks for that has no upgrade area but a card on a spot's menu (the
/// money is saved for it meanwhile), or else, while no new building waits for money, the cheapest card the balance
/// covers. It walks onto the menu's spot, which opens the panel; the card's buy button is then tapped on screen, for
/// <see cref="Wanted"/> only.
/// </summary>
internal sealed class CardsChore
{
    /// <summary>How far beyond a spot's side the player steps before walking onto it again.</summary>
    public const float StepOut = 0.6f;

    /// <summary>How near that point counts as off the spot.</summary>
    public const float StepOutReach = 0.2f;

    private int _wantedLevel;

    /// <summary>The node whose card is to be bought while its level is below the one wished for; null for none.</summary>
    public ProgressionNode? Wanted { get; private set; }

    /// <summary>Forgets a wish once its node has the level wished for.</summary>
    public void Settle()
    {
        if (Wanted is { } node && node.NodeLevel.Value >= _wantedLevel)
            Wanted = null;
    }

    /// <summary>
    /// True when <paramref name="quest"/> asks for a node's level that a cards spot sells; the goal is to step onto the
    /// spot when the balance covers the card, or idle while the money is saved for it (<paramref name="saving"/>).
    /// </summary>
    public bool ForQuest(AQuest quest, in AutoplayBody body, CinemaSight sight, out AutoplayGoal goal, out bool saving)
    {
        goal = default;
        saving = false;
        if (Watched(quest, out var level) is not { } node || node.NodeLevel.Value >= level || SpotOf(node, sight) is not { } spot)
            return false;
        if (!Affordable(node))
        {
            saving = node.IsUnlocked && node.NextUpgrade is not null;
            return true;
        }

        Wish(node, node.NodeLevel.Value + 1);
        goal = Open(spot, body);
        return true;
    }

    /// <summary>The cheapest unlocked card of any spot that the balance covers, while no new building waits for money.</summary>
    public bool Buy(in AutoplayBody body, CinemaSight sight, out AutoplayGoal goal)
    {
        goal = default;
        if (Chores.BuildWaiting())
            return false;
        var spots = sight.Premiere.MenuSpots;
        ProgressionNode? cheapest = null;
        var spotIndex = -1;
        var lowest = int.MaxValue;
        for (var i = 0; i < spots.Count; i++)
        {
            foreach (var group in spots[i].Spot.content!.groups)
            {
                foreach (var card in group.cards)
                {
                    if (card.node is not { IsUnlocked: true, NextUpgrade: { } next } node || !Affordable(node))
                        continue;
                    var price = Price(next.cost);
                    if (price < lowest)
                    {
                        lowest = price;
                        cheapest = node;
                        spotIndex = i;
                    }
                }
            }
        }

        if (cheapest is null)
            return false;
        Wish(cheapest, cheapest.NodeLevel.Value + 1);
        goal = Open(spots[spotIndex], body);
        return true;
    }

    private void Wish(ProgressionNode node, int level)
    {
        Wanted = node;
        _wantedLevel = level;
    }

    /// <summary>Steps onto the spot, unless its list already shows; from on the spot, off it first.</summary>
    private static AutoplayGoal Open(in MenuSpot spot, in AutoplayBody body)
    {
        if (ModelUILevelProgression.Container.Instance is { Visible.Value: true } panel && ReferenceEquals(panel.Content, spot.Spot.content))
            return default;
        var from = body.Transform.Position;
        return Flat.Over(spot.Zone, from, 0f)
            ? AutoplayGoal.AtPoint(GoalKind.MenuSpot, Flat.OutOf(spot.Zone, from, StepOut), StepOutReach)
            : AutoplayGoal.InZone(GoalKind.MenuSpot, spot.Zone);
    }

    private static MenuSpot? SpotOf(ProgressionNode node, CinemaSight sight)
    {
        var spots = sight.Premiere.MenuSpots;
        for (var i = 0; i < spots.Count; i++)
        {
            if (spots[i].Offers(node))
                return spots[i];
        }

        return null;
    }

    private static ProgressionNode? Watched(AQuest quest, out int level)
    {
        switch (quest)
        {
            case QuestNodeLevel task:
                level = task.nodeLevelReq;
                return task.node;
            case QuestNodeLevelCount task:
                level = task.nodeLevelReq;
                return task.node;
            default:
                level = 0;
                return null;
        }
    }

    private static bool Affordable(ProgressionNode node) =>
        node.IsUnlocked && node.NextUpgrade is { } next && UpgradeSight.Inventory is { } inventory && inventory.CanPay(next.cost ?? []);

    private static int Price(Commons.Looting.LootEntry[]? cost)
    {
        var price = 0;
        for (var i = 0; cost is not null && i < cost.Length; i++)
            price += cost[i].amount;
        return price;
    }
}
