namespace Marquee.Engine.Randomness;

/// <summary>The process's one random generator; seeded from the command line so a run can be replayed.</summary>
public static class Rng
{
    /// <summary>The seed used when nobody chose one.</summary>
    public const int DefaultSeed = 12345;

    public static RandomGenerator Shared { get; } = new(DefaultSeed);

    public static void Seed(int seed) => Shared.Reseed(seed);

    public static float Value() => Shared.Value();

    public static int Range(int minInclusive, int maxExclusive) => Shared.Range(minInclusive, maxExclusive);

    public static float Range(float min, float max) => Shared.Range(min, max);
}
