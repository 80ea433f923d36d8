namespace Marquee.Engine.Navigation;

/// <summary>How far a planned path gets.</summary>
public enum NavMeshPathStatus
{
    /// <summary>The path ends at the destination.</summary>
    PathComplete,

    /// <summary>The destination is out of reach; the path ends at the reachable point nearest to it.</summary>
    PathPartial,

    /// <summary>No path: no built surface, or the start is not on it.</summary>
    PathInvalid,
}
