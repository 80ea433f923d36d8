namespace Marquee.Engine.Randomness;

/// <summary>
/// The process's random generators, seeded from the command line so a run can be replayed: one for play, and one
/// for scenery (grass turns, passing traffic) seeded from the same seed, so dressing a level with more or less
/// decor never shifts what happens in play.
/// </summary>
public static class Rng
{
    /// <summary>The seed used when nobody chose one.</summary>
    public const int DefaultSeed = 12345;

    /// <summary>Mixed into the seed for the scenery's generator, so its sequence is not play's.</summary>
    private const int SceneryStream = 0x5CE9E7;

    public static RandomGenerator Shared { get; } = new(DefaultSeed);

    /// <summary>The generator decor draws from: whatever it takes leaves play's sequence as it was.</summary>
    public static RandomGenerator Scenery { get; } = new(DefaultSeed ^ SceneryStream);

    public static void Seed(int seed)
    {
        Shared.Reseed(seed);
        Scenery.Reseed(seed ^ SceneryStream);
    }

    public static float Value() => Shared.Value();

    public static int Range(int minInclusive, int maxExclusive) => Shared.Range(minInclusive, maxExclusive);

    public static float Range(float min, float max) => Shared.Range(min, max);
}
