using Marquee.Desktop.Settings;
using Marquee.Engine.Audio;
using Marquee.Engine.Logging;
using Marquee.Game.Sounds;
using Raylib_cs;

namespace Marquee.Desktop.Audio;

/// <summary>
/// Plays the synthesised effects through Raylib's audio device, a few voices per effect so quick repeats overlap
/// instead of cutting each other off, each play a little higher or lower than the last; and loops the composed music,
/// which steps back while a sting plays. Follows the music and effects volumes of the settings.
/// </summary>
internal sealed unsafe class RaylibSoundPlayer : ISoundPlayer, IDisposable
{
    /// <summary>How loud the music stays while a sting plays over it.</summary>
    private const float Ducked = 0.3f;

    private readonly Dictionary<string, SoundVoice> _effects = new(StringComparer.Ordinal);
    private readonly Dictionary<string, short[]> _tracks = new(StringComparer.Ordinal);
    private readonly HashSet<string> _stings = new(SoundSynth.Stings, StringComparer.Ordinal);
    private readonly ProgramSettings _settings;
    private readonly PitchJitter _jitter = new();
    private readonly MusicStream _music;
    private double _duckedUntil;

    private RaylibSoundPlayer(ProgramSettings settings)
    {
        _settings = settings;
        foreach (var effect in SoundSynth.Effects)
            _effects[effect] = new SoundVoice(Load(SoundSynth.Make(effect)));
        foreach (var sting in SoundSynth.Stings)
            _effects[sting] = new SoundVoice(Load(SoundSynth.Make(sting)));
        _music = new MusicStream();
    }

    /// <summary>Opens the audio device; null when there is none (the game then plays silently).</summary>
    public static RaylibSoundPlayer? TryOpen(ProgramSettings settings)
    {
        if (!AudioOutput.Likely())
        {
            Log.Info("no sound device; the game plays silently");
            return null;
        }

        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady())
        {
            Log.Info("sound on");
            return new RaylibSoundPlayer(settings);
        }

        Raylib.CloseAudioDevice();
        Log.Info("the sound device would not open; the game plays silently");
        return null;
    }

    /// <summary>While true effects are dropped (a warp would play minutes of them in a moment).</summary>
    public bool Muted { get; set; }

    public bool Has(string effect) => _effects.ContainsKey(effect);

    public void Play(string effect, float volume)
    {
        var now = Raylib.GetTime();
        if (Muted || !_effects.TryGetValue(effect, out var voice) || !voice.TryNext(now, out var sound))
            return;
        var sting = _stings.Contains(effect);
        if (sting)
            _duckedUntil = now + voice.Seconds;
        Raylib.SetSoundVolume(sound, volume * _settings.Effects.Value);
        Raylib.SetSoundPitch(sound, sting ? 1f : _jitter.Next());
        Raylib.PlaySound(sound);
    }

    public void PlayMusic(string? track)
    {
        if (track is null)
        {
            _music.Play(null);
            return;
        }

        if (!_tracks.TryGetValue(track, out var samples))
        {
            if (!track.StartsWith(SoundEffects.LobbyPrefix, StringComparison.Ordinal))
            {
                Log.Warning($"no music named '{track}'");
                _music.Play(null);
                return;
            }

            samples = ThemeComposer.Compose(track[SoundEffects.LobbyPrefix.Length..]);
            _tracks[track] = samples;
        }

        _music.Play(samples);
    }

    /// <summary>Keeps the music's loudness and its stream in step; once a frame.</summary>
    public void Update()
    {
        var duck = Raylib.GetTime() < _duckedUntil ? Ducked : 1f;
        _music.Target = _settings.Music.Value * duck;
        _music.Update();
    }

    public void Dispose()
    {
        _music.Dispose();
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
}
