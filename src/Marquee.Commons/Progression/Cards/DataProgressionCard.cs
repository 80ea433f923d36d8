using Marquee.Commons.Progression.Nodes;

namespace Marquee.Commons.Progression.Cards;

/// <summary>One upgrade card: its picture and texts, and the node a purchase raises.</summary>
[Serializable]
public sealed class DataProgressionCard
{
    /// <summary>Sprite shown on the card.</summary>
    public string icon = string.Empty;

    /// <summary>The card's name; the level a purchase would reach follows it.</summary>
    public string title = string.Empty;

    /// <summary>A line on what a level brings.</summary>
    public string description = string.Empty;

    /// <summary>The node a purchase raises; the card shows while it is unlocked.</summary>
    public ProgressionNode? node;

    /// <summary>The card shows while its node is unlocked.</summary>
    public bool IsUnlocked => node is { IsUnlocked: true };
}
