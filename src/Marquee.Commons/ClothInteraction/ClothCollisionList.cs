using Marquee.Engine.Physics;

namespace Marquee.Commons.ClothInteraction;

/// <summary>
/// Builds a cloth's collision list from the live effectors, one ball per effector in the members' order. Every
/// handler is told of the same members when one joins or leaves, so the list just built is handed to the next
/// handler asking for the same members: all cloths share one list, which the physics measures once a step. A list
/// all cloths have left behind is kept by its length and filled again when the crowd is that size once more, so
/// visitors coming and going all day do not make a new list each time.
/// </summary>
internal static class ClothCollisionList
{
    private static readonly Dictionary<int, ClothSpherePair[]> Spare = [];
    private static ClothEffector[] _members = [];
    private static ClothSpherePair[] _list = [];

    public static ClothSpherePair[] For(ClothEffector[] effectors)
    {
        if (Same(effectors))
            return _list;
        var count = 0;
        for (var i = 0; i < effectors.Length; i++)
        {
            if (effectors[i].Collider is not null)
                count++;
        }

        if (!Spare.Remove(count, out var pairs) || ReferenceEquals(pairs, _list))
            pairs = new ClothSpherePair[count];
        var k = 0;
        for (var i = 0; i < effectors.Length; i++)
        {
            if (effectors[i].Collider is { } sphere)
                pairs[k++] = ClothSpherePair.Ball(new ClothSphere(sphere.Transform, sphere.center, sphere.radius));
        }

        // Every handler takes the new list in this same change, so the one it replaces is free from now on.
        Spare[_list.Length] = _list;
        _members = effectors;
        _list = pairs;
        return pairs;
    }

    /// <summary>True when <paramref name="effectors"/> are the members the last list was built from, with the same spheres.</summary>
    private static bool Same(ClothEffector[] effectors)
    {
        if (effectors.Length != _members.Length)
            return false;
        var k = 0;
        for (var i = 0; i < effectors.Length; i++)
        {
            if (!ReferenceEquals(effectors[i], _members[i]))
                return false;
            if (effectors[i].Collider is not { } sphere)
                continue;
            if (k >= _list.Length || _list[k].First != new ClothSphere(sphere.Transform, sphere.center, sphere.radius))
                return false;
            k++;
        }

        return k == _list.Length;
    }
}
