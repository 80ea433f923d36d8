using Marquee.Commons.Stacking.Converter;
using Marquee.Engine.Physics;

namespace Marquee.Autoplay.Sight;

/// <summary>A built workstation's work zone: whoever stands in it turns the load taken in into a product.</summary>
internal readonly record struct Bench(ModelStackableConverter Converter, Bounds Zone)
{
    /// <summary>A load is in and waits for someone to work it.</summary>
    public bool HasWork => Converter.IsLoaded.Value;

    /// <summary>The product's shelf has room for what the work would make.</summary>
    public bool ProductWanted => Converter.result is not { } shelf || shelf.FreeSlots > 0;
}
