using Marquee.Commons.Stacking.Points;
using Marquee.Commons.Stacking.Stacks;
using Marquee.Engine.Physics;

namespace Marquee.Autoplay.Sight;

/// <summary>A recycler's zone: whatever of its kinds is carried in is thrown away.</summary>
internal readonly record struct ScrapZone(ModelStackableRecycler Recycler, Bounds Zone)
{
    public bool Takes(StackableDefinition kind) => Array.IndexOf(Recycler.recyclable, kind) >= 0;
}
