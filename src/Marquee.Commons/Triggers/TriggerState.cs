namespace Marquee.Commons.Triggers;

/// <summary>Where a character stands relative to an area this frame.</summary>
public enum TriggerState
{
    /// <summary>First frame inside.</summary>
    Enter = 0,

    /// <summary>Every later frame inside.</summary>
    Stay = 1,

    /// <summary>First frame outside, or the area went away.</summary>
    Exit = 2,
}
