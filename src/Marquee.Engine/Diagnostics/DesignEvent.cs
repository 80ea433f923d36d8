namespace Marquee.Engine.Diagnostics;

/// <summary>One design event as it was sent: its name, its number if any, and when (game seconds, frame).</summary>
public readonly record struct DesignEvent(string Name, double? Value, double Time, int Frame);
