using System.Numerics;
using Marquee.Commons.Environment.NpcCarSystem;
using Marquee.Content.Templates.Cinema;
using Marquee.Engine.Objects;
using Marquee.Engine.Splines;
using Marquee.Engine.Templates;

namespace Marquee.Content.Templates.World;

/// <summary>
/// A street along local x with a lane each way and pavements on both sides; its traffic system sends cars down the
/// lanes (the road curves among its children), the near lane toward +x and the far lane back.
/// </summary>
public static class StreetTemplate
{
    /// <summary>Width of the carriageway.</summary>
    public const float RoadWidth = 7f;

    /// <summary>Width of each pavement.</summary>
    public const float PavementWidth = 2f;

    /// <summary>How far a lane's middle lies from the centre line.</summary>
    public const float LaneOffset = 1.75f;

    /// <summary>Cars driving at once on one street.</summary>
    public const int Cars = 4;

    private const float DashLength = 1.6f;

    /// <summary>A street <paramref name="length"/> long.</summary>
    public static ServiceNpcCarSystem Street(float length)
    {
        var root = Template.Create("Street");
        var system = root.AddComponent<ServiceNpcCarSystem>();
        system.template = CarTemplate.Car();
        system.amount = Cars;
        var t = root.Transform;
        var half = length / 2f;
        Primitives.Block(t, "Carriageway", new Vector3(0f, -0.02f, 0f), new Vector3(length, 0.04f, RoadWidth), WorldPalette.Asphalt);
        for (var x = -half + DashLength; x < half; x += DashLength * 2f)
            Primitives.Block(t, "Dash", new Vector3(x, 0f, 0f), new Vector3(DashLength, 0.025f, 0.16f), WorldPalette.RoadPaint);
        foreach (var side in new[] { -1f, 1f })
        {
            var edge = side * ((RoadWidth + PavementWidth) / 2f);
            Primitives.Block(t, "Pavement", new Vector3(0f, 0f, edge), new Vector3(length, 0.12f, PavementWidth), WorldPalette.Pavement);
            Primitives.Block(t, "Kerb", new Vector3(0f, 0f, side * (RoadWidth / 2f)), new Vector3(length, 0.16f, 0.18f), WorldPalette.Kerb);
        }

        Lane(t, "Near Lane", new Vector3(-half, 0f, -LaneOffset), new Vector3(half, 0f, -LaneOffset));
        Lane(t, "Far Lane", new Vector3(half, 0f, LaneOffset), new Vector3(-half, 0f, LaneOffset));
        return system;
    }

    /// <summary>A road curve through <paramref name="points"/>, local to the street.</summary>
    private static void Lane(Transform street, string name, params Vector3[] points)
    {
        var lane = new GameObject(name, street);
        var curve = lane.AddComponent<SplineContainer>();
        foreach (var point in points)
            curve.Spline.Add(point);
    }
}
