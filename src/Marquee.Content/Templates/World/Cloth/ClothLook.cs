using System.Numerics;
using Marquee.Commons.ClothInteraction;
using Marquee.Content.Templates.Cinema;
using Marquee.Engine.Objects;
using Marquee.Engine.Rendering;
using ClothPatch = Marquee.Engine.Physics.Cloth;

namespace Marquee.Content.Templates.World.Cloth;

/// <summary>
/// A cloth patch hanging from a point: a coarse grid (a software renderer pays for every triangle, the simulation for
/// every particle) in a shared material, parting around the level's cloth effectors.
/// </summary>
public static class ClothLook
{
    /// <summary>Particles per unit of width and of height: about one every 45 cm, folds as coarse as the low-poly world.</summary>
    public const float ParticlesPerUnit = 2.2f;

    /// <summary>Fewest particles along a side.</summary>
    private const int MinimumSide = 3;

    /// <summary>Heavy velvet barely folds and swings back slowly.</summary>
    private const float VelvetBend = 0.5f;

    private const float VelvetDamping = 0.04f;

    /// <summary>Relaxation rounds: a patch of a few cells keeps its length with fewer than a large one needs.</summary>
    private const int Rounds = 4;

    /// <summary>A patch <paramref name="size"/> wide and tall hanging under <paramref name="parent"/> at <paramref name="at"/>, facing -Z.</summary>
    public static ClothPatch Hang(Transform parent, string name, Vector3 at, Vector2 size, Color color)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = at;
        go.AddComponent<MeshRenderer>().sharedMaterial = CinemaPaint.Solid(color);
        var cloth = go.AddComponent<ClothPatch>();
        cloth.size = size;
        cloth.columns = Side(size.X);
        cloth.rows = Side(size.Y);
        cloth.bendStiffness = VelvetBend;
        cloth.damping = VelvetDamping;
        cloth.iterations = Rounds;
        go.AddComponent<ClothHandler>();
        return cloth;
    }

    private static int Side(float length) => Math.Max(MinimumSide, (int)MathF.Round(length * ParticlesPerUnit) + 1);
}
