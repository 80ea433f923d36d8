using Marquee.Commons.Stacking.Points;
using Marquee.Commons.Stacking.Stacks;
using Marquee.Engine.Physics;

namespace Marquee.Autoplay.Sight;

/// <summary>A built bar's pad, where what it buys is sold out of the carried stack.</summary>
internal readonly record struct BarZone(ModelStackableBuyer Bar, Bounds Zone)
{
    public bool Buys(StackableDefinition? kind) => kind is not null && Bar.config is { } prices && Array.IndexOf(prices.Kinds, kind) >= 0;
}
