namespace Marquee.Engine.Timeline;

/// <summary>A stretch of the timeline, from <paramref name="Start"/> up to (not including) <paramref name="End"/> seconds.</summary>
public readonly record struct ActivationClip(float Start, float End)
{
    public bool Contains(float time) => time >= Start && time < End;
}
