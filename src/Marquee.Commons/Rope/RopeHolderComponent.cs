using Marquee.Core.DependencyManagement;
using Marquee.Engine.Objects;

namespace Marquee.Commons.Rope;

/// <summary>Anything that can hold ropes (a character, a cart): the set of ropes it holds, kept by whoever hands them over.</summary>
public sealed class RopeHolderComponent : Behaviour
{
    /// <summary>Where held ropes' ends follow (a hand, a hook); the holder's own object when none is set.</summary>
    public Transform? hand;

    public static Filter<RopeHolderComponent> Filter => Locator.Filter<RopeHolderComponent>();

    /// <summary>The ropes held.</summary>
    public HashSet<ModelJointRope> Attached { get; } = [];

    public bool IsAttached => Attached.Count > 0;

    /// <summary>The placement a held rope's end follows.</summary>
    public Transform Hand => hand ?? Transform;

    public void Attach(ModelJointRope rope) => Attached.Add(rope);

    public void Detach(ModelJointRope rope) => Attached.Remove(rope);

    public bool Holds(ModelJointRope rope) => Attached.Contains(rope);

    protected override void OnEnable() => Filter.Add(this);

    protected override void OnDisable() => Filter.Remove(this);
}
