using Marquee.Commons.Feedback;
using Marquee.Game.Sounds;
using static Marquee.Desktop.Audio.Waveforms;

namespace Marquee.Desktop.Audio;

/// <summary>Synthesises the feedback effects and the screening sting as mono 16-bit samples: short, soft and distinct.</summary>
internal static class SoundSynth
{
    public const int SampleRate = Waveforms.SampleRate;

    /// <summary>Loudest sample, leaving headroom so overlapping effects do not clip harshly.</summary>
    private const float Peak = 0.45f;

    /// <summary>Every effect a player hears for what they do.</summary>
    public static readonly string[] Effects =
    [
        FeedbackSounds.Pickup, FeedbackSounds.Drop, FeedbackSounds.Coin, FeedbackSounds.Purchase, FeedbackSounds.Claim, FeedbackSounds.Menu,
        SoundEffects.TicketSale, SoundEffects.Popup, SoundEffects.FilmUnlock, SoundEffects.Shoot,
    ];

    /// <summary>Longer pieces that play over the music, which steps back for them.</summary>
    public static readonly string[] Stings = [SoundEffects.Screening];

    public static short[] Make(string effect) => effect switch
    {
        FeedbackSounds.Pickup => Render(0.1f, t => Tone(t, 520f + (1400f * t)) * Decay(t, 28f)),
        FeedbackSounds.Drop => Render(0.12f, t => (Tone(t, 330f - (900f * t)) * Decay(t, 26f)) + (Noise(t) * 0.12f * Decay(t, 90f))),
        FeedbackSounds.Coin => Render(0.22f, t => (t < 0.07f ? Tone(t, 988f) : Tone(t, 1319f)) * Decay(t < 0.07f ? t : t - 0.07f, 14f)),
        FeedbackSounds.Purchase => Render(0.36f, t => Tone(t, Arpeggio(t)) * Decay(t % 0.09f, 9f) * (1f - (t / 0.4f))),
        FeedbackSounds.Claim => Render(0.34f, t => (Mallet(t, 784f) * Decay(t, 10f)) + (t > 0.1f ? Mallet(t - 0.1f, 1175f) * Decay(t - 0.1f, 8f) : 0f)),
        FeedbackSounds.Menu => Render(0.06f, t => Tone(t, 1600f) * Decay(t, 70f)),
        SoundEffects.TicketSale => Render(0.2f, t => (Noise(t) * 0.35f * Decay(t, 45f)) + (Tone(t, 880f) * Decay(MathF.Max(0f, t - 0.04f), 16f) * (t > 0.04f ? 1f : 0f))),
        SoundEffects.Popup => Render(0.16f, t => Tone(t, 380f + (2600f * t)) * Swell(t, 0.16f)),
        SoundEffects.FilmUnlock => Render(0.48f, t => Sparkle(t)),
        SoundEffects.Shoot => Render(0.2f, t => (Noise(t) * 0.6f * Decay(t, 60f)) + (Tone(t, 140f) * 0.7f * Decay(t, 30f))),
        SoundEffects.Screening => Render(1.5f, Fanfare),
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

    private static float Arpeggio(float t) => (int)(t / 0.09f) switch
    {
        0 => 523.25f,
        1 => 659.25f,
        2 => 783.99f,
        _ => 1046.5f,
    };

    /// <summary>Four mallet notes running up a major chord, each ringing on.</summary>
    private static float Sparkle(float t)
    {
        var sum = 0f;
        for (var n = 0; n < 4; n++)
        {
            var start = n * 0.07f;
            if (t >= start)
                sum += Mallet(t - start, Note(15 + (n switch { 0 => 0, 1 => 4, 2 => 7, _ => 12 }))) * Decay(t - start, 7f) * 0.5f;
        }

        return sum;
    }

    /// <summary>Two short brass pick-ups and a held major chord, swelling and fading: the lights go down.</summary>
    private static float Fanfare(float t)
    {
        var sum = 0f;
        if (t < 0.14f)
            sum += Brass(t, Note(-2)) * Envelope(t, 0.14f, 0.01f, 0.04f);
        if (t is >= 0.16f and < 0.3f)
            sum += Brass(t - 0.16f, Note(-2)) * Envelope(t - 0.16f, 0.14f, 0.01f, 0.04f);
        if (t >= 0.32f)
        {
            var held = t - 0.32f;
            var shape = Envelope(held, 1.18f, 0.03f, 0.7f);
            sum += (Brass(held, Note(3)) + (Brass(held, Note(7)) * 0.8f) + (Brass(held, Note(10)) * 0.7f)) * shape * 0.55f;
        }

        return sum * 0.8f;
    }
}
