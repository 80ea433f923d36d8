using System.Numerics;
using Marquee.Bench.World;
using Marquee.Commons.ClothInteraction;
using Marquee.Commons.Environment.GrassSystem;
using Marquee.Content.Templates.World.Cloth;
using Marquee.Content.Templates.World.Effectors;
using Marquee.Content.Templates.World.Grass;
using Marquee.Engine.Mathematics;
using Marquee.Engine.Objects;
using Marquee.Engine.Physics;

namespace Marquee.Bench.LivingWorld;

/// <summary>
/// The plaza's curtains, lawn and ropes: 10 door curtains turned across the walkers' lanes in the middle of the
/// plaza, a lawn with its grass system, 4 queue ropes hooked between posts and 2 cables on carts rolling to and fro,
/// all beyond the lanes but the curtains and the lawn.
/// </summary>
internal static class WorldEffects
{
    public const int Curtains = 10;
    public const int GrassEffectors = 20;
    public const int QueueRopes = 4;
    public const int Carts = 2;

    /// <summary>Distance between two curtains along the curtain line; every curtain is crossed by three lanes.</summary>
    private const float CurtainSpacing = 5f;

    private static readonly Vector2 LawnSize = new(4f, 20f);

    /// <summary>Gives walker <paramref name="index"/> the effectors of the parts that react to it.</summary>
    public static void Effectors(GameObject walker, int index, LivingWorldParts parts)
    {
        var cloth = parts.HasFlag(LivingWorldParts.Curtains);
        var grass = parts.HasFlag(LivingWorldParts.Grass) && index < GrassEffectors;
        if (cloth && grass)
        {
            CharacterEffectors.Add(walker);
            return;
        }

        if (!cloth && !grass)
            return;
        var ball = new GameObject("World Effector", walker.Transform) { Layer = CharacterEffectors.IgnoreRaycastLayer };
        ball.Transform.LocalPosition = new Vector3(0f, CharacterEffectors.BodyHeight, 0f);
        if (cloth)
        {
            ball.AddComponent<SphereCollider>().radius = CharacterEffectors.BodyRadius;
            ball.AddComponent<ClothEffector>();
        }
        else
        {
            ball.AddComponent<GrassEffector>();
        }
    }

    public static void Place(LivingWorldParts parts)
    {
        if (parts.HasFlag(LivingWorldParts.Curtains))
            DoorCurtains();
        if (parts.HasFlag(LivingWorldParts.Grass))
        {
            GameObject.Instantiate(GrassTemplates.System());
            GameObject.Instantiate(GrassTemplates.Field(LawnSize)).Transform.Position = new Vector3(-3f, 0f, -14f);
        }

        if (parts.HasFlag(LivingWorldParts.Ropes))
            Ropes();
    }

    /// <summary>The curtains hang across the lanes (turned a quarter), so the walkers going along x walk through them.</summary>
    private static void DoorCurtains()
    {
        var curtain = CurtainTemplates.DoorCurtain();
        var across = MathX.Euler(0f, 90f, 0f);
        for (var i = 0; i < Curtains; i++)
            GameObject.Instantiate(curtain).Transform.SetPositionAndRotation(new Vector3(0f, 0f, -22.5f + (i * CurtainSpacing)), across);
    }

    private static void Ropes() =>
        BenchRopes.Place(QueueRopes, new Vector3(-20f, 0f, 27f), Carts, new Vector3(5f, 0f, 27f), new Vector3(-3f, 0f, 1.5f));
}
