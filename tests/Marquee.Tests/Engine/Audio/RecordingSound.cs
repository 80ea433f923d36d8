using Marquee.Engine.Audio;

namespace Marquee.Tests.Engine.Audio;

/// <summary>A sound player that remembers what it was asked to play; it knows every effect unless told otherwise.</summary>
internal sealed class RecordingSound(Func<string, bool>? knows = null) : ISoundPlayer
{
    public List<string> Played { get; } = [];

    public List<string?> Music { get; } = [];

    public bool Has(string effect) => knows?.Invoke(effect) ?? true;

    public void Play(string effect, float volume) => Played.Add(effect);

    public void PlayMusic(string? track) => Music.Add(track);
}
