namespace Marquee.Engine.Haptics;

/// <summary>Keeps every pulse played, in order, so tests can assert them.</summary>
public sealed class RecordingHaptics : IHapticsDevice
{
    private readonly List<HapticImpulse> _played = [];

    public IReadOnlyList<HapticImpulse> Played => _played;

    public void Play(HapticImpulse impulse) => _played.Add(impulse);

    public void Clear() => _played.Clear();
}
