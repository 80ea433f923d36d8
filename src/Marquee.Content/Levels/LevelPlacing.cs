using System.Numerics;
using Marquee.Engine.Mathematics;
using Marquee.Engine.Objects;

namespace Marquee.Content.Levels;

/// <summary>How every level's build sets a template's instance down in the scene being built.</summary>
public static class LevelPlacing
{
    /// <summary>An instance of <paramref name="template"/> standing at <paramref name="at"/>.</summary>
    public static T Place<T>(T template, Vector3 at) where T : Component
    {
        var placed = GameObject.Instantiate(template);
        placed.Transform.Position = at;
        return placed;
    }

    /// <summary>An instance of <paramref name="template"/> standing at <paramref name="at"/>, turned <paramref name="yaw"/> degrees about the vertical.</summary>
    public static T Place<T>(T template, Vector3 at, float yaw) where T : Component
    {
        var placed = Place(template, at);
        placed.Transform.Rotation = MathX.Euler(0f, yaw, 0f);
        return placed;
    }

    /// <summary>An instance of the object template <paramref name="template"/> standing at <paramref name="at"/>.</summary>
    public static GameObject Place(GameObject template, Vector3 at)
    {
        var placed = GameObject.Instantiate(template);
        placed.Transform.Position = at;
        return placed;
    }

    /// <summary>An instance of the object template <paramref name="template"/> standing at <paramref name="at"/>, turned <paramref name="yaw"/> degrees about the vertical.</summary>
    public static GameObject Place(GameObject template, Vector3 at, float yaw)
    {
        var placed = Place(template, at);
        placed.Transform.Rotation = MathX.Euler(0f, yaw, 0f);
        return placed;
    }
}
