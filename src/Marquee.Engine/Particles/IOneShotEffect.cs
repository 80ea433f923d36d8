namespace Marquee.Engine.Particles;

/// <summary>An effect that plays once and is over after its main duration, such as a particle burst.</summary>
public interface IOneShotEffect
{
    /// <summary>Seconds of game time one play lasts.</summary>
    float MainDuration { get; }

    void Play();
}
