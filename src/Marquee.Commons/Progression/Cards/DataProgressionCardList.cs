using Marquee.Engine.Assets;
using Marquee.Engine.Rendering;

namespace Marquee.Commons.Progression.Cards;

/// <summary>A menu of upgrade cards: its title and the groups of cards under their headers, in order.</summary>
public sealed class DataProgressionCardList : Asset
{
    /// <summary>The panel's heading while the list shows.</summary>
    public string titleLabel = string.Empty;

    /// <summary>The heading's colour.</summary>
    public Color titleColor = Color.White;

    /// <summary>The groups in the order they are listed.</summary>
    public List<DataProgressionCardGroup> groups = [];
}
