namespace Marquee.Bench.LivingWorld;

/// <summary>The mechanics the plaza can be given: any set of them, or none for the walkers alone.</summary>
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
    Curtains = 64,
    Grass = 128,
    Ropes = 256,

    /// <summary>What the first half measures: areas, walkways, traffic, signs, fans and labels.</summary>
    All = Toggles | Walkways | Traffic | Signs | Followers | Labels,

    /// <summary>The whole set the combined goal is for: areas, walkways, curtains, grass, traffic and ropes.</summary>
    Set = Toggles | Walkways | Curtains | Grass | Traffic | Ropes,
}
