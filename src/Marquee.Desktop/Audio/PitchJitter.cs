namespace Marquee.Desktop.Audio;

/// <summary>
/// A small, ever-changing pitch for each play of an effect, so a run of coins sounds like coins and not like one
/// sample again and again. Its own sequence: the game's random generator is left alone, so sound never changes a run.
/// </summary>
internal sealed class PitchJitter
{
    /// <summary>How far a play strays from the effect's own pitch, up or down, as a share.</summary>
    public const float Spread = 0.06f;

    private uint _state = 0x9E3779B9u;

    /// <summary>The next pitch, from 1 - <see cref="Spread"/> to 1 + <see cref="Spread"/>.</summary>
    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return 1f + (((_state / (float)uint.MaxValue) * 2f) - 1f) * Spread;
    }
}
