using Marquee.Engine.Logging;

namespace Marquee.Engine.Audio;

/// <summary>
/// Plays feedback effects by name. Silent until the program sets a <see cref="Player"/>, so headless runs and
/// tests are muted; an unknown name is a warning, once per name, never a crash.
/// </summary>
public static class Sound
{
    private static readonly HashSet<string> Warned = new(StringComparer.Ordinal);

    /// <summary>The backend; null mutes every effect.</summary>
    public static ISoundPlayer? Player { get; set; }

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
}
