using Marquee.Core.DependencyManagement;
using Marquee.Core.MVVM;
using Marquee.Core.Utils;
using Marquee.Engine.Objects;
using Marquee.Game.Visitors;

namespace Marquee.Game.Cleaning;

/// <summary>A cleaning tool carried by a character: while it works, every dirty seat within reach is cleaned at once.</summary>
public sealed class ComponentCleaner : Behaviour
{
    /// <summary>Reach of the tool, as a distance in the ground plane from the carrier to a seat's interact point.</summary>
    public float cleaningArea = 1f;

    public static Filter<ComponentCleaner> Filter => Locator.Filter<ComponentCleaner>();

    public static Filter<CinemaSeat> Seats => CinemaSeat.Filter;

    /// <summary>Whether the tool is on.</summary>
    public ObservableData<bool> IsWorking { get; } = new(false);

    protected override void OnEnable() => Filter.Add(this);

    protected override void OnDisable() => Filter.Remove(this);

    protected override void Update()
    {
        if (!IsWorking.Value)
            return;
        var position = Transform.Position;
        foreach (var seat in Seats)
        {
            if (seat.IsDirty.Value && Helper.WithinRadius(seat.InteractPoint(), position, cleaningArea))
                seat.IsDirty.Value = false;
        }
    }
}
