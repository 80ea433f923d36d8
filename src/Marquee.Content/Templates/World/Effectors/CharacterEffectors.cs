using System.Numerics;
using Marquee.Commons.ClothInteraction;
using Marquee.Commons.Environment.GrassSystem;
using Marquee.Engine.Objects;
using Marquee.Engine.Physics;

namespace Marquee.Content.Templates.World.Effectors;

/// <summary>What makes a character push the world aside: a ball round its body that cloth parts around, and a point grass bends away from.</summary>
public static class CharacterEffectors
{
    /// <summary>Layer of the ball, which ray casts (taps on the world) skip.</summary>
    public const int IgnoreRaycastLayer = Physics.IgnoreRaycastLayer;

    /// <summary>Height of the ball's centre above the character's feet: the middle of the body.</summary>
    public const float BodyHeight = 0.9f;

    /// <summary>Radius of the ball: a little wider than the shoulders, so cloth clears the arms.</summary>
    public const float BodyRadius = 0.42f;

    /// <summary>Name of the child that carries the effectors.</summary>
    public const string ObjectName = "World Effector";

    /// <summary>Adds a "World Effector" child to <paramref name="character"/> (a template or a placed character).</summary>
    public static GameObject Add(GameObject character)
    {
        var go = new GameObject(ObjectName, character.Transform) { Layer = IgnoreRaycastLayer };
        go.Transform.LocalPosition = new Vector3(0f, BodyHeight, 0f);
        go.AddComponent<SphereCollider>().radius = BodyRadius;
        go.AddComponent<ClothEffector>();
        go.AddComponent<GrassEffector>();
        return go;
    }
}
