using Marquee.Game.Sounds;

namespace Marquee.Desktop.Audio;

/// <summary>Synthesises the feedback effects as mono 16-bit samples: short, soft and distinct from each other.</summary>
internal static class SoundSynth
{
    public const int SampleRate = 44100;

    /// <summary>Loudest sample, leaving headroom so overlapping effects do not clip harshly.</summary>
    private const float Peak = 0.45f;

    public static readonly string[] Effects = [SoundEffects.StackLand, SoundEffects.Coin, SoundEffects.Purchase, SoundEffects.TicketSale, SoundEffects.Popup];

    public static short[] Make(string effect) => effect switch
    {
        SoundEffects.StackLand => Render(0.09f, t => Tone(t, 420f - (900f * t)) * Decay(t, 30f) + (Noise(t) * 0.15f * Decay(t, 120f))),
        SoundEffects.Coin => Render(0.22f, t => (t < 0.07f ? Tone(t, 988f) : Tone(t, 1319f)) * Decay(t < 0.07f ? t : t - 0.07f, 14f)),
        SoundEffects.Purchase => Render(0.36f, t => Tone(t, Arpeggio(t)) * Decay(t % 0.09f, 9f) * (1f - (t / 0.4f))),
        SoundEffects.TicketSale => Render(0.2f, t => (Noise(t) * 0.35f * Decay(t, 45f)) + (Tone(t, 880f) * Decay(MathF.Max(0f, t - 0.04f), 16f) * (t > 0.04f ? 1f : 0f))),
        SoundEffects.Popup => Render(0.16f, t => Tone(t, 380f + (2600f * t)) * Envelope(t, 0.16f)),
        _ => [],
    };

    private static short[] Render(float seconds, Func<float, float> sample)
    {
        var count = (int)(seconds * SampleRate);
        var data = new short[count];
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)SampleRate;
            // A few milliseconds of fade at both ends, so no effect starts or stops with a click.
            var edge = Math.Min(1f, Math.Min(i, count - 1 - i) / (0.003f * SampleRate));
            data[i] = (short)(Math.Clamp(sample(t) * edge * Peak, -1f, 1f) * short.MaxValue);
        }

        return data;
    }

    /// <summary>A sine with a touch of its octave, for a rounder tone.</summary>
    private static float Tone(float t, float frequency)
    {
        var phase = MathF.Tau * frequency * t;
        return (MathF.Sin(phase) * 0.8f) + (MathF.Sin(2f * phase) * 0.2f);
    }

    private static float Decay(float t, float rate) => MathF.Exp(-rate * t);

    private static float Envelope(float t, float length) => MathF.Sin(MathF.PI * Math.Clamp(t / length, 0f, 1f));

    private static float Arpeggio(float t) => (int)(t / 0.09f) switch
    {
        0 => 523.25f,
        1 => 659.25f,
        2 => 783.99f,
        _ => 1046.5f,
    };

    // Deterministic noise from the sample time, so every run sounds the same.
    private static float Noise(float t)
    {
        var n = (uint)(t * SampleRate) * 747796405u + 2891336453u;
        n = ((n >> (int)((n >> 28) + 4u)) ^ n) * 277803737u;
        return (((n >> 22) ^ n) / (float)uint.MaxValue * 2f) - 1f;
    }
}
