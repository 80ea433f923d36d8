namespace Marquee.Engine.Timeline;

/// <summary>
/// One line of an authored timeline: what it drives at each moment. Tracks are designer data owned by their
/// director, so each clone of a template gets its own, pointing into the clone.
/// </summary>
[Serializable]
public abstract class TimelineTrack
{
    /// <summary>Seconds after the start at which the track has nothing more to do.</summary>
    public abstract float End { get; }

    /// <summary>Puts what the track drives into its state at <paramref name="time"/> seconds.</summary>
    public abstract void Evaluate(float time);

    /// <summary>A smooth start and stop between 0 and 1.</summary>
    protected static float Smooth(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - (2f * t));
    }
}
