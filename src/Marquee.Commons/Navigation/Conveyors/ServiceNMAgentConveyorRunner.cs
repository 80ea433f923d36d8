using Marquee.Core.DependencyManagement;
using Marquee.Engine.Objects;

namespace Marquee.Commons.Navigation.Conveyors;

/// <summary>Drives every moving floor once a frame, after the frame's movement, so pushes add to what the characters walked.</summary>
public sealed class ServiceNMAgentConveyorRunner : Behaviour
{
    public static Filter<NMAgentConveyor> Filter => NMAgentConveyor.Filter;

    protected override void LateUpdate()
    {
        foreach (var conveyor in Filter)
            conveyor.Tick();
    }
}
