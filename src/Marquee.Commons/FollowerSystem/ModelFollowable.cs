using System.Diagnostics.CodeAnalysis;
using Marquee.Core.DependencyManagement;
using Marquee.Engine.Objects;

namespace Marquee.Commons.FollowerSystem;

/// <summary>
/// A character followers walk after (the player, typically). Each frame it shows itself to every follower zone,
/// and the zones it stands in signal it to their owners: spawners hand it followers, recyclers take them back.
/// </summary>
public sealed class ModelFollowable : Behaviour
{
    public static Filter<FollowableInteractor> Interactors => FollowableInteractor.Filter;

    /// <summary>Followers attached to any followable.</summary>
    public static FollowerSet Followers => FollowerRoster.Current.Attached;

    /// <summary>Attaches <paramref name="follower"/> to this followable; it walks after it from now on.</summary>
    public bool TryPush(ModelFollower follower)
    {
        ArgumentNullException.ThrowIfNull(follower);
        follower.SetTarget(this);
        Followers.Add(follower);
        return true;
    }

    /// <summary>Detaches the oldest attached follower, of this or any other followable; false when none is attached.</summary>
    public bool TryPop([NotNullWhen(true)] out ModelFollower? follower) => Followers.TryTakeFirst(out follower);

    protected override void Update()
    {
        foreach (var interactor in Interactors)
            interactor.Interact(this);
    }
}
