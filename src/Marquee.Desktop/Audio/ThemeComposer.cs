using static Marquee.Desktop.Audio.Waveforms;

namespace Marquee.Desktop.Audio;

/// <summary>
/// Composes a lobby theme from a level's name: a relaxed eight-bar loop of bass, soft chords, a mallet tune and
/// brushed off-beats, its key, tempo, chords and tune all drawn from the name, so every level sounds its own. Notes
/// that ring past the loop's end are folded onto its start, so the loop joins without a gap or a click.
/// </summary>
internal static class ThemeComposer
{
    public const int Bars = 8;

    public const int BeatsPerBar = 4;

    /// <summary>Loudest sample of the mix.</summary>
    private const float Peak = 0.5f;

    // Major-scale steps in semitones, and the chord progressions a theme picks from (scale degrees from 0).
    private static readonly int[] Scale = [0, 2, 4, 5, 7, 9, 11];
    private static readonly int[][] Progressions = [[0, 5, 1, 4], [0, 3, 5, 4], [1, 4, 0, 5], [0, 2, 3, 4]];
    private static readonly int[] Keys = [-9, -7, -5, -4, -2, 0];

    public static short[] Compose(string name)
    {
        var seed = Seed(name);
        var key = Keys[seed % (uint)Keys.Length];
        var progression = Progressions[(seed >> 4) % (uint)Progressions.Length];
        var bpm = 96 + (int)((seed >> 8) % 17);
        var beat = 60f / bpm;
        var length = (int)(Bars * BeatsPerBar * beat * SampleRate);
        var mix = new float[length];
        for (var bar = 0; bar < Bars; bar++)
        {
            var degree = progression[bar % progression.Length];
            var start = bar * BeatsPerBar * beat;
            Chord(mix, start, BeatsPerBar * beat, key, degree);
            Bass(mix, start, beat, key, degree);
            Tune(mix, start, beat, key, degree, seed + (uint)(bar % 4 * 7919) + (uint)(bar / 4 * 104729));
            Brushes(mix, start, beat);
        }

        return ToSamples(mix);
    }

    /// <summary>FNV-1a of the name: the same name always makes the same theme.</summary>
    private static uint Seed(string name)
    {
        var hash = 2166136261u;
        foreach (var c in name)
            hash = (hash ^ c) * 16777619u;
        return hash;
    }

    /// <summary>The semitone (from A4) of a scale degree, octaves included, in the key.</summary>
    private static int Pitch(int key, int degree) => key + (12 * Math.DivRem(degree, 7, out var step)) + Scale[step];

    private static void Chord(float[] mix, float start, float length, int key, int degree)
    {
        for (var voice = 0; voice < 3; voice++)
        {
            var frequency = Note(Pitch(key, degree + (2 * voice)) - 12);
            Add(mix, start, length + 0.3f, t => Reed(t, frequency) * Envelope(t, length + 0.3f, 0.25f, 0.6f) * 0.12f);
        }
    }

    private static void Bass(float[] mix, float start, float beat, int key, int degree)
    {
        var root = Note(Pitch(key, degree) - 24);
        var fifth = Note(Pitch(key, degree + 4) - 24);
        Add(mix, start, beat * 1.8f, t => Tone(t, root) * Decay(t, 2.5f) * Envelope(t, beat * 1.8f, 0.01f, 0.1f) * 0.45f);
        Add(mix, start + (2 * beat), beat * 1.8f, t => Tone(t, fifth) * Decay(t, 2.5f) * Envelope(t, beat * 1.8f, 0.01f, 0.1f) * 0.4f);
    }

    /// <summary>A few mallet notes a bar, on chord tones and their neighbours, with rests so the tune breathes.</summary>
    private static void Tune(float[] mix, float start, float beat, int key, int degree, uint seed)
    {
        for (var half = 0; half < BeatsPerBar * 2; half++)
        {
            var roll = Hash(seed + (uint)(half * 2654435761u));
            if (roll < -0.2f || (half % 2 == 1 && roll < 0.35f))
                continue;
            var step = (int)MathF.Round((Hash(seed ^ (uint)(half * 40503u)) + 1f) * 2.5f);
            var frequency = Note(Pitch(key, degree + step + 7) - 12);
            var at = start + (half * beat / 2f) + (half % 2 == 1 ? beat * 0.08f : 0f);
            Add(mix, at, beat * 1.5f, t => Mallet(t, frequency) * Decay(t, 4.5f) * Envelope(t, beat * 1.5f, 0.004f, 0.2f) * 0.22f);
        }
    }

    private static void Brushes(float[] mix, float start, float beat)
    {
        for (var b = 0; b < BeatsPerBar; b++)
            Add(mix, start + (b * beat) + (beat / 2f), 0.09f, t => Noise(t + start + b) * Decay(t, 45f) * 0.06f);
    }

    /// <summary>Adds a note into the loop, folding what rings past its end back onto its start.</summary>
    private static void Add(float[] mix, float start, float seconds, Func<float, float> sample)
    {
        var first = (int)(start * SampleRate);
        var count = (int)(seconds * SampleRate);
        for (var i = 0; i < count; i++)
            mix[(first + i) % mix.Length] += sample(i / (float)SampleRate);
    }

    private static short[] ToSamples(float[] mix)
    {
        var loudest = 1e-6f;
        for (var i = 0; i < mix.Length; i++)
            loudest = MathF.Max(loudest, MathF.Abs(mix[i]));
        var gain = Peak / loudest;
        var samples = new short[mix.Length];
        for (var i = 0; i < mix.Length; i++)
            samples[i] = (short)(Math.Clamp(mix[i] * gain, -1f, 1f) * short.MaxValue);
        return samples;
    }
}
