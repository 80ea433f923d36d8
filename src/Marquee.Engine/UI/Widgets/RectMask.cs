using Marquee.Engine.Objects;

namespace Marquee.Engine.UI.Widgets;

/// <summary>Clips everything below it to its rectangle, for drawing and for the pointer: a scroll view's viewport.</summary>
public sealed class RectMask : Behaviour
{
}
