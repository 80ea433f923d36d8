using Marquee.Commons.Rope;
using Marquee.Engine.Physics;

namespace Marquee.Autoplay.Sight;

/// <summary>A rope's place: at its post's foot (the base), where its end is taken and given back, or at a hook post where it is hooked.</summary>
internal readonly record struct RopeZone(ModelRopeHook Hook, Bounds Zone)
{
    public bool IsBase => Hook.post is null;
}
