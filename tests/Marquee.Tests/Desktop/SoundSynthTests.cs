/*
 * Checks the generated sounds as raw sample arrays, with no audio device involved. Effects and
 * stings come from SoundSynth, lobby themes from ThemeComposer, and PitchJitter varies the pitch
 * of repeated plays. Dividing a sample count by SoundSynth.SampleRate gives the length in seconds.
 */
using Marquee.Desktop.Audio;
using Marquee.Game.Sounds;

namespace Marquee.Tests.Desktop;

public class SoundSynthTests
{
    [Fact]
    public void Every_effect_is_short_audible_and_starts_and_ends_silent_and_the_sting_is_longer()
    {
        foreach (var effect in SoundSynth.Effects.Concat(SoundSynth.Stings))
        {
            var samples = SoundSynth.Make(effect);
            var longest = SoundSynth.Stings.Contains(effect) ? 2.0 : 0.5;

            Assert.InRange(samples.Length / (double)SoundSynth.SampleRate, 0.05, longest);
            // Widened to int first, because Math.Abs on a short throws for -32768.
            Assert.True(samples.Max(s => Math.Abs((int)s)) > short.MaxValue / 10, $"{effect} is nearly silent");
            Assert.Equal(0, samples[0]);
            // A sound that starts or stops away from zero would click.
            Assert.Equal(0, samples[^1]);
        }
    }

    [Fact]
    public void A_lobby_theme_is_a_few_bars_long_and_its_end_runs_into_its_start_without_a_jump()
    {
        var theme = ThemeComposer.Compose("level1");

        Assert.InRange(theme.Length / (double)SoundSynth.SampleRate, 10, 30);
        // The largest step between neighbouring samples inside the theme is the measure for the
        // seam: the step from last sample to first may not exceed it.
        var steepest = 0;
        for (var i = 1; i < theme.Length; i++)
            steepest = Math.Max(steepest, Math.Abs(theme[i] - theme[i - 1]));
        Assert.True(Math.Abs(theme[0] - theme[^1]) <= steepest, "the loop jumps where it joins");
        Assert.True(theme.Max(s => Math.Abs((int)s)) > short.MaxValue / 4, "the theme is nearly silent");
    }

    [Fact]
    public void Every_level_gets_a_theme_of_its_own_and_the_same_level_always_the_same()
    {
        var one = ThemeComposer.Compose("level1");

        Assert.Equal(one, ThemeComposer.Compose("level1"));
        Assert.NotEqual(one, ThemeComposer.Compose("level2"));
        Assert.StartsWith(SoundEffects.LobbyPrefix, SoundEffects.LobbyTheme("level1"), StringComparison.Ordinal);
    }

    [Fact]
    public void Repeated_plays_stray_a_little_in_pitch_around_the_effects_own()
    {
        var jitter = new PitchJitter();
        var pitches = Enumerable.Range(0, 200).Select(_ => jitter.Next()).ToArray();

        Assert.All(pitches, p => Assert.InRange(p, 1 - PitchJitter.Spread, 1 + PitchJitter.Spread));
        // Staying within the spread is not enough, as a constant 1 would pass that too; more than
        // 150 of the 200 draws must differ.
        Assert.True(pitches.Distinct().Count() > 150, "the pitch hardly changes");
    }
}
