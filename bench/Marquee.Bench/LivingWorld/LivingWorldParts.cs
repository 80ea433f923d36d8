namespace Marquee.Bench.LivingWorld;

/// <summary>The mechanics the plaza can be given, so each one's share can be measured alone.</summary>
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
