using Marquee.Commons.Stacking.Points;

namespace Marquee.Content.Levels;

/// <summary>The production tables every level's sources share.</summary>
public static class LevelSources
{
    /// <summary>A source's levels: nothing before it is built, then <paramref name="stock"/> items every <paramref name="seconds"/>.</summary>
    public static StackableSourceLevel[] Production(int stock, float seconds) =>
        [new StackableSourceLevel { maxAmount = 0 }, new StackableSourceLevel { maxAmount = stock, cooldown = seconds }];
}
