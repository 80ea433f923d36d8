using Raylib_cs;

namespace Marquee.Desktop.Audio;

/// <summary>One effect loaded once with a few aliases of it, played in turn, so quick repeats overlap instead of cutting each other off.</summary>
internal sealed class SoundVoice
{
    private const int Voices = 4;

    /// <summary>Seconds within which a second play of the same effect is dropped: a shower of coins is a ripple, not a roar.</summary>
    private const double MinGap = 0.04;

    private readonly Raylib_cs.Sound _source;
    private readonly Raylib_cs.Sound[] _aliases = new Raylib_cs.Sound[Voices];
    private int _next;
    private double _lastPlayed = double.NegativeInfinity;

    public SoundVoice(Raylib_cs.Sound source)
    {
        _source = source;
        Seconds = source.FrameCount / (double)SoundSynth.SampleRate;
        for (var i = 0; i < Voices; i++)
            _aliases[i] = Raylib.LoadSoundAlias(source);
    }

    public double Seconds { get; }

    /// <summary>The next alias to play at <paramref name="now"/> (seconds), or false when the last play was just now.</summary>
    public bool TryNext(double now, out Raylib_cs.Sound sound)
    {
        sound = default;
        if (now - _lastPlayed < MinGap)
            return false;
        _lastPlayed = now;
        _next = (_next + 1) % Voices;
        sound = _aliases[_next];
        return true;
    }

    public void Unload()
    {
        foreach (var alias in _aliases)
            Raylib.UnloadSoundAlias(alias);
        Raylib.UnloadSound(_source);
    }
}
