namespace Marquee.Engine.Timing;

/// <summary>A clock that moves a fixed step per frame, so headless runs and tests replay exactly.</summary>
public sealed class ManualClock(double step = ManualClock.DefaultStep) : IClock
{
    /// <summary>Sixty frames a second, as the window asks for.</summary>
    public const double DefaultStep = 1.0 / 60.0;

    public double Step { get; set; } = step > 0 ? step : throw new ArgumentOutOfRangeException(nameof(step), "the step must be positive");

    public double Now { get; private set; }

    public double Tick() => Now += Step;

    /// <summary>Moves the clock without a frame, as a stall of the real clock would.</summary>
    public void Skip(double seconds) => Now += Math.Max(0, seconds);
}
