using System.Runtime.CompilerServices;
using Marquee.Engine.Frames;
using Marquee.Engine.Logging;

namespace Marquee.Engine.Audio;

/// <summary>
/// Plays feedback effects and music by name through the running engine's player. Silent until the program sets a
/// <see cref="Player"/>, so headless runs and tests are muted; an unknown name is a warning, once per name, never a crash.
/// </summary>
public static class Sound
{
    private static readonly ConditionalWeakTable<EngineRuntime, SoundChannel> Channels = new();
    private static readonly HashSet<string> Warned = new(StringComparer.Ordinal);

    /// <summary>The running engine's backend; null mutes every effect.</summary>
    public static ISoundPlayer? Player
    {
        get => Channel?.Player;
        set
        {
            // A player that arrives after the music was asked for starts it at once.
            var channel = Channels.GetOrCreateValue(EngineRuntime.Require());
            channel.Player = value;
            if (channel.Music is { } track)
                value?.PlayMusic(track);
        }
    }

    /// <summary>The track asked for last in the running engine: a level that loads again does not restart its music.</summary>
    public static string? Music => Channel?.Music;

    private static SoundChannel? Channel => EngineRuntime.Current is { } runtime ? Channels.GetOrCreateValue(runtime) : null;

    public static void Play(string effect, float volume = 1f)
    {
        var player = Player;
        if (player is null || string.IsNullOrEmpty(effect))
            return;
        if (!player.Has(effect))
        {
            if (Warned.Add(effect))
                Log.Warning($"no sound effect named '{effect}'");
            return;
        }

        player.Play(effect, Math.Clamp(float.IsFinite(volume) ? volume : 0f, 0f, 1f));
    }

    /// <summary>Loops <paramref name="track"/> in place of the music before; the same track again goes on playing.</summary>
    public static void PlayMusic(string? track)
    {
        if (Channel is not { } channel)
            return;
        if (string.IsNullOrEmpty(track))
            track = null;
        if (track == channel.Music)
            return;
        channel.Music = track;
        channel.Player?.PlayMusic(track);
    }

    /// <summary>Stops the music when it is <paramref name="track"/>; another track goes on.</summary>
    public static void StopMusic(string track)
    {
        if (track == Music)
            PlayMusic(null);
    }

    private sealed class SoundChannel
    {
        public ISoundPlayer? Player { get; set; }

        public string? Music { get; set; }
    }
}
