namespace Marquee.Bench.Navigation;

/// <summary>The searches the path-query benchmark compares.</summary>
public enum PathSearch
{
    /// <summary>The game's: jump point search over the bake's jump table.</summary>
    JumpTable,

    /// <summary>The game's before the jump table: the same jump point search, scanning every run.</summary>
    Scanning,

    /// <summary>A* over single cells, the plain baseline.</summary>
    PlainAStar,
}
