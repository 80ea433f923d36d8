using System.Numerics;
using Marquee.Engine.Rendering;

namespace Marquee.Content.Templates.World.Grass;

/// <summary>
/// A tuft of grass: a few thin blades, one triangle each, leaning out from the middle. One mesh is shared by every
/// tuft, so the renderer converts it once and every tuft of a colour draws in one batch.
/// </summary>
public static class TuftMesh
{
    /// <summary>Blades in a tuft.</summary>
    public const int Blades = 5;

    /// <summary>Width of a blade at its root.</summary>
    public const float BladeWidth = 0.07f;

    /// <summary>Height of the tallest blade.</summary>
    public const float BladeHeight = 0.42f;

    /// <summary>How far a tip leans out from the tuft's middle.</summary>
    private const float Lean = 0.1f;

    private static readonly Lazy<Mesh> Shared = new(Build);

    /// <summary>The shared tuft.</summary>
    public static Mesh Mesh => Shared.Value;

    private static Mesh Build()
    {
        var vertices = new Vector3[Blades * 3];
        var triangles = new int[Blades * 3];
        for (var b = 0; b < Blades; b++)
        {
            // Blades fan round the middle, each a little shorter than the last, so the tuft has a tall heart.
            var angle = b * MathF.PI * 2f / Blades;
            var across = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            var outward = new Vector3(-across.Z, 0f, across.X);
            var root = outward * 0.03f;
            var height = BladeHeight * (1f - (0.12f * (b % 3)));
            vertices[b * 3] = root - (across * (BladeWidth / 2f));
            vertices[(b * 3) + 1] = root + (outward * Lean) + new Vector3(0f, height, 0f);
            vertices[(b * 3) + 2] = root + (across * (BladeWidth / 2f));
            triangles[b * 3] = b * 3;
            triangles[(b * 3) + 1] = (b * 3) + 1;
            triangles[(b * 3) + 2] = (b * 3) + 2;
        }

        return new Mesh { vertices = vertices, normals = new Vector3[vertices.Length], uvs = new Vector2[vertices.Length], triangles = triangles };
    }
}
