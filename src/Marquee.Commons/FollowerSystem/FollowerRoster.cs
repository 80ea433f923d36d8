using Marquee.Core.DependencyManagement;

namespace Marquee.Commons.FollowerSystem;

/// <summary>
/// The two class-wide sets of followers: free ones waiting in spawn areas, and those attached to any followable.
/// Kept in the registry, so a host that resets it starts with empty sets as a new process would.
/// </summary>
public sealed class FollowerRoster
{
    /// <summary>Free followers spawned by any spawner and not yet picked up.</summary>
    public FollowerSet Free { get; } = new();

    /// <summary>Followers attached to any followable.</summary>
    public FollowerSet Attached { get; } = new();

    public static FollowerRoster Current => Locator.Single<FollowerRoster>().Instance ??= new FollowerRoster();
}
