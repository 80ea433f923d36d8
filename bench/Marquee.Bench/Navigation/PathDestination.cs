namespace Marquee.Bench.Navigation;

/// <summary>Where the benchmark's path queries go.</summary>
public enum PathDestination
{
    /// <summary>Random walkable points outside the closed room.</summary>
    Reachable,

    /// <summary>The inside of the closed room: a partial path to the reachable point nearest to it.</summary>
    ClosedRoom,
}
