namespace Marquee.Engine.Audio;

/// <summary>What plays the effects and the music: the window's synthesiser; nothing at all in headless runs.</summary>
public interface ISoundPlayer
{
    /// <summary>True when the player knows an effect of that name.</summary>
    bool Has(string effect);

    /// <summary>Plays the effect at a volume from 0 to 1 (multiplied by the effects volume).</summary>
    void Play(string effect, float volume);

    /// <summary>Loops the music track of that name from its start, in place of any other; null stops the music.</summary>
    void PlayMusic(string? track);
}
