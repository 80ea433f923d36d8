using Marquee.Commons.Triggers;
using Marquee.Engine.Physics;

namespace Marquee.Autoplay.Sight;

/// <summary>The zone of a built next-level building that ends the level when walked into.</summary>
internal readonly record struct ExitDoor(TriggerArea Area, Bounds Zone);
