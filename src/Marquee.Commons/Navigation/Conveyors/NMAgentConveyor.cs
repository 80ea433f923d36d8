using System.Numerics;
using Marquee.Core.DependencyManagement;
using Marquee.Core.Utils;
using Marquee.Engine.Objects;
using Marquee.Engine.Physics;
using Marquee.Engine.Timing;

namespace Marquee.Commons.Navigation.Conveyors;

/// <summary>
/// A moving floor: every conveyable character standing in its collider's box is pushed by <see cref="direction"/>
/// each second, on top of its own walking. Overlapping conveyors both push.
/// </summary>
public sealed class NMAgentConveyor : Behaviour
{
    /// <summary>World velocity of the floor in units a second; it does not turn with the object.</summary>
    public Vector3 direction = new(1f, 0f, 0f);

    private ComponentOnce<Collider> _hitbox;

    public static Filter<NMAgentConveyor> Filter => Locator.Filter<NMAgentConveyor>();

    public static Filter<ConveyorNMAgentComponent> Agents => ConveyorNMAgentComponent.Filter;

    /// <summary>The collider on this object, or null (a warning says so once: the floor carries nobody).</summary>
    public Collider? Hitbox => _hitbox.Get(this, "NMAgentConveyor has no collider on its object: it carries nobody");

    /// <summary>One push: every character inside the box moves by this frame's share of <see cref="direction"/>.</summary>
    public void Tick()
    {
        if (Hitbox is not { } hitbox)
            return;
        var box = hitbox.Bounds;
        var offset = direction * Time.DeltaTime;
        if (offset == Vector3.Zero)
            return;
        foreach (var agent in Agents)
        {
            if (box.Contains(agent.Position))
                agent.Translate(offset);
        }
    }

    protected override void OnEnable() => Filter.Add(this);

    protected override void OnDisable() => Filter.Remove(this);
}
