using Marquee.Engine.Rendering;

namespace Marquee.Commons.Progression.Cards;

/// <summary>Cards under one coloured header; the header shows while any of its cards is unlocked.</summary>
[Serializable]
public sealed class DataProgressionCardGroup
{
    /// <summary>The header's text.</summary>
    public string headerLabel = string.Empty;

    /// <summary>The header's colour.</summary>
    public Color headerColor = Color.White;

    /// <summary>The group's cards in order.</summary>
    public List<DataProgressionCard> cards = [];

    /// <summary>At least one of the group's cards is unlocked.</summary>
    public bool IsUnlocked
    {
        get
        {
            foreach (var card in cards)
            {
                if (card is { IsUnlocked: true })
                    return true;
            }

            return false;
        }
    }
}
