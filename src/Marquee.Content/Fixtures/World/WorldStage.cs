using System.Numerics;
using Marquee.Commons.Navigation.Walkers;
using Marquee.Content.Templates.Cinema;
using Marquee.Content.Templates.World;
using Marquee.Engine.Mathematics;
using Marquee.Engine.Objects;

namespace Marquee.Content.Fixtures.World;

/// <summary>What every living-world fixture stands on: a floor with its walkable grid, the sun, the camera, and passers-by.</summary>
internal static class WorldStage
{
    /// <summary>How far the fixtures' camera stands back from what it looks at.</summary>
    public const float ViewDistance = 20f;

    /// <summary>The floor from <paramref name="min"/> to <paramref name="max"/>, lit, with the camera looking at <paramref name="lookAt"/>.</summary>
    public static void Open(Vector3 min, Vector3 max, Vector3 lookAt)
    {
        LevelScaffold.Floor(min, max);
        LevelScaffold.Sun();
        LevelScaffold.Camera(lookAt, ViewDistance);
    }

    /// <summary>The sun and the camera looking at <paramref name="lookAt"/> from <paramref name="distance"/>, for a scene that lays its own ground.</summary>
    public static void OpenOutdoors(Vector3 lookAt, float distance)
    {
        LevelScaffold.Sun();
        LevelScaffold.Camera(lookAt, distance);
    }

    /// <summary>Stroller templates, one per visitor shirt, so a crowd is not all one colour.</summary>
    public static ModelStroller[] Strollers() => [.. CinemaPalette.VisitorShirts.Select(StrollerTemplate.Stroller)];

    /// <summary>A stroller of <paramref name="templates"/> (picked by <paramref name="index"/>) walking <paramref name="route"/> from its first point.</summary>
    public static ModelStroller Stroller(ModelStroller[] templates, int index, params Vector3[] route)
    {
        var stroller = GameObject.Instantiate(templates[index % templates.Length]);
        stroller.route = route;
        stroller.InitializeAgent(route[0], Quaternion.Identity);
        return stroller;
    }

    /// <summary>Places a copy of <paramref name="template"/> at <paramref name="at"/>, turned by <paramref name="yaw"/> degrees.</summary>
    public static T Place<T>(T template, Vector3 at, float yaw = 0f) where T : Component
    {
        var clone = GameObject.Instantiate(template);
        clone.Transform.SetPositionAndRotation(at, MathX.Euler(0f, yaw, 0f));
        return clone;
    }

    /// <inheritdoc cref="Place{T}(T, Vector3, float)"/>
    public static GameObject Place(GameObject template, Vector3 at, float yaw = 0f)
    {
        var clone = GameObject.Instantiate(template);
        clone.Transform.SetPositionAndRotation(at, MathX.Euler(0f, yaw, 0f));
        return clone;
    }
}
