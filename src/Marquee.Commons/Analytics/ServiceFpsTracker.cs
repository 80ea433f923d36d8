using Marquee.Engine.Objects;
using Marquee.Engine.Timing;

namespace Marquee.Commons.Analytics;

/// <summary>Keeps the shortest, the longest and a smoothed average of the unscaled frame times.</summary>
public sealed class ServiceFpsTracker : Behaviour
{
    /// <summary>Weight of each new frame in the smoothed average.</summary>
    public const float Smoothing = 0.1f;

    /// <summary>The minimum a fresh statistic starts from, above any real frame time.</summary>
    public const float MinimumStart = 2147483648f;

    public float Average { get; private set; }

    public float Minimum { get; private set; } = MinimumStart;

    public float Maximum { get; private set; }

    /// <summary>Starts the statistics over from the current frame.</summary>
    public void Step()
    {
        Average = Time.UnscaledDeltaTime;
        Minimum = MinimumStart;
        Maximum = 0f;
    }

    protected override void Update()
    {
        var frame = Time.UnscaledDeltaTime;
        Minimum = MathF.Min(Minimum, frame);
        Maximum = MathF.Max(Maximum, frame);
        Average += (frame - Average) * Smoothing;
    }
}
