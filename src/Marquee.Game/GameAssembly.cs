namespace Marquee.Game;

/// <summary>The cinema's own gameplay: player, visitors and seats, desks and counters, rooms, cleaning, films.</summary>
public static class GameAssembly
{
    /// <summary>Names the assembly for content that looks its types up.</summary>
    public static string Name => typeof(GameAssembly).Assembly.GetName().Name ?? "Marquee.Game";
}
