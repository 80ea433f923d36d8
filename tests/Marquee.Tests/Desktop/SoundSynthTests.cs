using Marquee.Desktop.Audio;
using Marquee.Engine.Audio;
using Marquee.Game.Sounds;

namespace Marquee.Tests.Desktop;

public class SoundSynthTests
{
    [Fact]
    public void Every_effect_is_short_audible_and_starts_and_ends_silent()
    {
        foreach (var effect in SoundSynth.Effects)
        {
            var samples = SoundSynth.Make(effect);

            Assert.InRange(samples.Length / (double)SoundSynth.SampleRate, 0.05, 0.5);
            Assert.True(samples.Max(s => Math.Abs((int)s)) > short.MaxValue / 10, $"{effect} is nearly silent");
            Assert.Equal(0, samples[0]);
            Assert.Equal(0, samples[^1]);
        }
    }

    private sealed class Recorder : ISoundPlayer
    {
        public List<(string, float)> Played { get; } = [];

        public bool Has(string effect) => effect == SoundEffects.Coin;

        public void Play(string effect, float volume) => Played.Add((effect, volume));
    }

    [Fact]
    public void The_facade_is_silent_without_a_player_and_warns_once_about_unknown_effects()
    {
        Sound.Player = null;
        Sound.Play(SoundEffects.Coin);

        var recorder = new Recorder();
        Sound.Player = recorder;
        try
        {
            using var log = Marquee.Engine.Logging.Log.Capture();
            Sound.Play(SoundEffects.Coin, 3f);
            Sound.Play("kazoo");
            Sound.Play("kazoo");

            Assert.Equal([(SoundEffects.Coin, 1f)], recorder.Played);
            Assert.Single(log.Warnings);
        }
        finally
        {
            Sound.Player = null;
        }
    }
}
