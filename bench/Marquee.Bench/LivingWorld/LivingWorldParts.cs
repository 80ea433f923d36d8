namespace Marquee.Bench.LivingWorld;

/// <summary>The mechanics the plaza can be given: all of them, or none for the walkers alone.</summary>
[Flags]
internal enum LivingWorldParts
{
    None = 0,
    Toggles = 1,
    Walkways = 2,
    Traffic = 4,
    Signs = 8,
    Followers = 16,
    Labels = 32,
    All = Toggles | Walkways | Traffic | Signs | Followers | Labels,
}
