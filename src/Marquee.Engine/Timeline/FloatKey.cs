namespace Marquee.Engine.Timeline;

/// <summary>A value of a parameter at a time of the timeline.</summary>
public readonly record struct FloatKey(float Time, float Value);
