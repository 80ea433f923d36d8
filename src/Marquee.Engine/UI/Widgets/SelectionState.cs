namespace Marquee.Engine.UI.Widgets;

/// <summary>What a button looks like it is doing, for its tint.</summary>
public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}
