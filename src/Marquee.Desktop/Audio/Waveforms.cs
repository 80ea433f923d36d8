namespace Marquee.Desktop.Audio;

/// <summary>The few tones, envelopes and noise the effects and the music are made of; all in seconds and hertz.</summary>
internal static class Waveforms
{
    public const int SampleRate = 44100;

    /// <summary>A sine with a touch of its octave, for a rounder tone.</summary>
    public static float Tone(float t, float frequency)
    {
        var phase = MathF.Tau * frequency * t;
        return (MathF.Sin(phase) * 0.8f) + (MathF.Sin(2f * phase) * 0.2f);
    }

    /// <summary>A mallet on a bar: the fundamental and a fading bright partial, like a vibraphone.</summary>
    public static float Mallet(float t, float frequency)
    {
        var phase = MathF.Tau * frequency * t;
        return (MathF.Sin(phase) * 0.75f) + (MathF.Sin(4f * phase) * 0.25f * Decay(t, 9f));
    }

    /// <summary>A soft reed-like tone: odd harmonics falling off fast.</summary>
    public static float Reed(float t, float frequency)
    {
        var phase = MathF.Tau * frequency * t;
        return (MathF.Sin(phase) * 0.7f) + (MathF.Sin(3f * phase) * 0.2f) + (MathF.Sin(5f * phase) * 0.1f);
    }

    /// <summary>A brass-like tone: many harmonics, each a little quieter.</summary>
    public static float Brass(float t, float frequency)
    {
        var phase = MathF.Tau * frequency * t;
        var sum = 0f;
        for (var n = 1; n <= 6; n++)
            sum += MathF.Sin(n * phase) / (n * n * 0.6f + 0.4f);
        return sum * 0.55f;
    }

    public static float Decay(float t, float rate) => MathF.Exp(-rate * t);

    /// <summary>Rises over <paramref name="attack"/>, holds, and falls over <paramref name="release"/> before <paramref name="length"/>.</summary>
    public static float Envelope(float t, float length, float attack, float release)
    {
        if (t < 0 || t > length)
            return 0f;
        var rise = attack > 0 ? Math.Min(1f, t / attack) : 1f;
        var fall = release > 0 ? Math.Min(1f, (length - t) / release) : 1f;
        return rise * fall;
    }

    /// <summary>A half sine over the length: swells and fades.</summary>
    public static float Swell(float t, float length) => MathF.Sin(MathF.PI * Math.Clamp(t / length, 0f, 1f));

    /// <summary>Deterministic noise from the sample time, so every run sounds the same.</summary>
    public static float Noise(float t) => Hash((uint)(t * SampleRate));

    /// <summary>A number from -1 to 1 that the same input always gives.</summary>
    public static float Hash(uint n)
    {
        n = (n * 747796405u) + 2891336453u;
        n = ((n >> (int)((n >> 28) + 4u)) ^ n) * 277803737u;
        return (((n >> 22) ^ n) / (float)uint.MaxValue * 2f) - 1f;
    }

    /// <summary>The frequency of a note <paramref name="semitones"/> above (or below) 440 Hz.</summary>
    public static float Note(float semitones) => 440f * MathF.Pow(2f, semitones / 12f);
}
