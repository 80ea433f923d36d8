namespace Marquee.Engine.Timing;

/// <summary>Where a frame's time comes from: the real clock in the window, a manual one headless.</summary>
public interface IClock
{
    /// <summary>Seconds since the clock started; advanced by <see cref="Tick"/>.</summary>
    double Now { get; }

    /// <summary>Called once at the start of every frame; returns the new <see cref="Now"/>.</summary>
    double Tick();
}
