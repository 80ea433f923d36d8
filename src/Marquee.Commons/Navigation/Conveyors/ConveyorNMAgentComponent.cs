using System.Numerics;
using Marquee.Core.DependencyManagement;
using Marquee.Core.Utils;
using Marquee.Engine.Navigation;
using Marquee.Engine.Objects;

namespace Marquee.Commons.Navigation.Conveyors;

/// <summary>On a character that moving floors carry: conveyors push it through its navigation agent, so it stays on the walkable floor.</summary>
public sealed class ConveyorNMAgentComponent : Behaviour
{
    private ComponentOnce<NavMeshAgent> _agent;

    public static Filter<ConveyorNMAgentComponent> Filter => Locator.Filter<ConveyorNMAgentComponent>();

    /// <summary>The navigation agent on this object, or null (a warning says so once: nothing carries the character).</summary>
    public NavMeshAgent? Agent => _agent.Get(this, "ConveyorNMAgentComponent needs a NavMeshAgent on the same object; no conveyor can carry it");

    public Vector3 Position => Transform.Position;

    /// <summary>Moves the character by a world offset along the floor, without planning a path.</summary>
    public void Translate(Vector3 offset) => Agent?.Move(offset);

    protected override void OnEnable() => Filter.Add(this);

    protected override void OnDisable() => Filter.Remove(this);
}
