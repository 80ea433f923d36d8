using Marquee.Commons.Stacking.Stacks;
using Marquee.Commons.Triggers;
using Marquee.Engine.Objects;

namespace Marquee.Content.Levels;

/// <summary>The spots of a level the guiding arrows point at, found in what its build placed.</summary>
internal static class QuestTargets
{
    /// <summary>Name of the desk's zone where the player sells.</summary>
    public const string SellZone = "Sell Zone";

    /// <summary>Where a building takes or gives items: its first stack zone, or the building itself.</summary>
    public static Transform Zone(Component building) =>
        building.GetComponentInChildren<StackInteractor>(includeInactive: true)?.Transform ?? building.Transform;

    /// <summary>The trigger area of <paramref name="building"/> named <paramref name="name"/>, or its first one, or the building.</summary>
    public static Transform Trigger(Component building, string? name = null)
    {
        var areas = new List<TriggerArea>();
        building.GameObject.GetComponentsInChildren(areas, includeInactive: true);
        foreach (var area in areas)
        {
            if (name is null || area.GameObject.Name == name)
                return area.Transform;
        }

        return areas.Count > 0 ? areas[0].Transform : building.Transform;
    }
}
