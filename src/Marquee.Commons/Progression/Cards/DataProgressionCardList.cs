using Marquee.Engine.Assets;
using Marquee.Engine.Rendering;

namespace Marquee.Commons.Progression.Cards;

/// <summary>A menu of upgrade cards: its title and the groups of cards under their headers, in order.</summary>
public sealed class DataProgressionCardList : Asset
{
    public string titleLabel = string.Empty;

    public Color titleColor = Color.White;

    public List<DataProgressionCardGroup> groups = [];
}
