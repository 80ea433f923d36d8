using Marquee.Commons.Progression.Cards;
using Marquee.Commons.Progression.Nodes;
using Marquee.Engine.Physics;

namespace Marquee.Autoplay.Sight;

/// <summary>A cards menu's floor spot: stepping onto it opens the panel with its list.</summary>
internal readonly record struct MenuSpot(ProgressionUITrigger Spot, Bounds Zone)
{
    /// <summary>The spot's list has a card for <paramref name="node"/>.</summary>
    public bool Offers(ProgressionNode node)
    {
        if (Spot.content is not { } list)
            return false;
        foreach (var group in list.groups)
        {
            foreach (var card in group.cards)
            {
                if (ReferenceEquals(card.node, node))
                    return true;
            }
        }

        return false;
    }
}
