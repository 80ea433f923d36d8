using Marquee.Desktop.Settings;
using Marquee.Engine.Audio;
using Raylib_cs;

namespace Marquee.Desktop.Audio;

/// <summary>
/// Plays the synthesised effects through Raylib's audio device, a few voices per effect so quick repeats
/// overlap instead of cutting each other off. Follows the master volume of the settings.
/// </summary>
internal sealed unsafe class RaylibSoundPlayer : ISoundPlayer, IDisposable
{
    private const int Voices = 4;

    private readonly Dictionary<string, Voice> _effects = new(StringComparer.Ordinal);
    private readonly ProgramSettings _settings;
    private float _appliedVolume = -1f;

    private RaylibSoundPlayer(ProgramSettings settings)
    {
        _settings = settings;
        foreach (var effect in SoundSynth.Effects)
            _effects[effect] = new Voice(Load(SoundSynth.Make(effect)));
    }

    /// <summary>Opens the audio device; null when there is none (the game then plays silently).</summary>
    public static RaylibSoundPlayer? TryOpen(ProgramSettings settings)
    {
        if (!AudioOutput.Likely())
            return null;
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady())
            return new RaylibSoundPlayer(settings);
        Raylib.CloseAudioDevice();
        return null;
    }

    public bool Has(string effect) => _effects.ContainsKey(effect);

    public void Play(string effect, float volume)
    {
        if (!_effects.TryGetValue(effect, out var voice))
            return;
        ApplyMasterVolume();
        var sound = voice.Next();
        Raylib.SetSoundVolume(sound, volume);
        Raylib.PlaySound(sound);
    }

    /// <summary>Keeps Raylib's master volume in step with the setting.</summary>
    public void ApplyMasterVolume()
    {
        if (_appliedVolume == _settings.Effects.Value)
            return;
        _appliedVolume = _settings.Effects.Value;
        Raylib.SetMasterVolume(_appliedVolume);
    }

    public void Dispose()
    {
        foreach (var voice in _effects.Values)
            voice.Unload();
        Raylib.CloseAudioDevice();
    }

    private static Raylib_cs.Sound Load(short[] samples)
    {
        fixed (short* data = samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)samples.Length,
                SampleRate = SoundSynth.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            return Raylib.LoadSoundFromWave(wave);
        }
    }

    private sealed class Voice
    {
        private readonly Raylib_cs.Sound _source;
        private readonly Raylib_cs.Sound[] _aliases = new Raylib_cs.Sound[Voices];
        private int _next;

        public Voice(Raylib_cs.Sound source)
        {
            _source = source;
            for (var i = 0; i < Voices; i++)
                _aliases[i] = Raylib.LoadSoundAlias(source);
        }

        public Raylib_cs.Sound Next()
        {
            _next = (_next + 1) % Voices;
            return _aliases[_next];
        }

        public void Unload()
        {
            foreach (var alias in _aliases)
                Raylib.UnloadSoundAlias(alias);
            Raylib.UnloadSound(_source);
        }
    }
}
