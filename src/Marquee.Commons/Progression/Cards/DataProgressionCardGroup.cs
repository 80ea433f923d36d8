using Marquee.Engine.Rendering;

namespace Marquee.Commons.Progression.Cards;

/// <summary>Cards under one coloured header; the header shows while any of its cards is unlocked.</summary>
[Serializable]
public sealed class DataProgressionCardGroup
{
    public string headerLabel = string.Empty;

    public Color headerColor = Color.White;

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
