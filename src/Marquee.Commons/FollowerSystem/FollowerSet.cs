using System.Diagnostics.CodeAnalysis;

namespace Marquee.Commons.FollowerSystem;

/// <summary>Followers in the order they joined, with hash look-ups: walked by index, so a walk allocates nothing.</summary>
public sealed class FollowerSet
{
    private readonly HashSet<ModelFollower> _members = new(ReferenceEqualityComparer.Instance);
    private readonly List<ModelFollower> _order = [];

    public int Count => _order.Count;

    /// <summary>The member that joined <paramref name="index"/>-th among those still in, the oldest at 0.</summary>
    public ModelFollower this[int index] => _order[index];

    public bool Contains(ModelFollower follower) => _members.Contains(follower);

    /// <summary>Adds a new member at the end; a member already in keeps its place.</summary>
    public bool Add(ModelFollower follower)
    {
        if (!_members.Add(follower))
            return false;
        _order.Add(follower);
        return true;
    }

    public bool Remove(ModelFollower follower)
    {
        if (!_members.Remove(follower))
            return false;
        _order.Remove(follower);
        return true;
    }

    /// <summary>Takes out the oldest member; false when the set is empty.</summary>
    public bool TryTakeFirst([NotNullWhen(true)] out ModelFollower? follower)
    {
        if (_order.Count == 0)
        {
            follower = null;
            return false;
        }

        follower = _order[0];
        _order.RemoveAt(0);
        _members.Remove(follower);
        return true;
    }
}
