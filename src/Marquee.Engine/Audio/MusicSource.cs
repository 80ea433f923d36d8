using Marquee.Engine.Objects;

namespace Marquee.Engine.Audio;

/// <summary>Plays its track, looping, while it is enabled: a level's theme while the level is loaded.</summary>
public sealed class MusicSource : Behaviour
{
    /// <summary>The name of the music track, as the sound player knows it.</summary>
    public string track = string.Empty;

    protected override void OnEnable() => Play();

    // A source given its track after it woke starts on its first frame.
    protected override void Start() => Play();

    protected override void OnDisable()
    {
        if (track.Length > 0)
            Sound.StopMusic(track);
    }

    private void Play()
    {
        if (track.Length > 0)
            Sound.PlayMusic(track);
    }
}
