using System.Numerics;
using Marquee.Commons.Environment.GrassSystem;
using Marquee.Content.Templates.Cinema;
using Marquee.Engine.Objects;
using Marquee.Engine.Rendering;
using Marquee.Engine.Templates;

namespace Marquee.Content.Templates.World.Grass;

/// <summary>
/// Lawns for a level's outdoor areas: a field of tufts on a patch of lawn, single tufts, and the grass system a level
/// with grass needs once, which tells the grass where its characters are. Tufts take a random turn when placed.
/// </summary>
public static class GrassTemplates
{
    /// <summary>Distance between neighbouring tufts of a field, before each is shifted a little.</summary>
    public const float TuftSpacing = 0.45f;

    /// <summary>How far a blade tip leans, right beside a character.</summary>
    public const float Bend = 0.3f;

    /// <summary>How near a character must come before the blades lean.</summary>
    public const float BendRadius = 0.9f;

    /// <summary>Share of the spacing a tuft may be shifted by, so the field does not read as rows.</summary>
    private const float Jitter = 0.4f;

    private static readonly Lazy<Material[]> BladeMaterials = new(static () => Array.ConvertAll(GrassPalette.Blades, static c => GrassMaterial.Create(c, Bend, BendRadius)));

    /// <summary>The object that publishes the characters' positions to the grass; one per level.</summary>
    public static GameObject System()
    {
        var root = Template.Create("Grass System");
        root.AddComponent<ServiceGrassSystem>();
        return root;
    }

    /// <summary>A single tuft in the <paramref name="shade"/>-th blade colour.</summary>
    public static GameObject Tuft(int shade = 0)
    {
        var root = Template.Create("Grass Tuft");
        Dress(root, shade);
        return root;
    }

    /// <summary>A lawn <paramref name="size"/> across (x, z) covered in tufts, centred on the template's origin.</summary>
    public static GameObject Field(Vector2 size)
    {
        var root = Template.Create("Grass Field");
        Primitives.Box(root.Transform, "Lawn", new Vector3(0f, 0.01f, 0f), new Vector3(size.X, 0.02f, size.Y), GrassPalette.Lawn);
        var columns = Math.Max(1, (int)(size.X / TuftSpacing));
        var rows = Math.Max(1, (int)(size.Y / TuftSpacing));
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < columns; c++)
            {
                var n = (r * columns) + c;
                var at = new Vector3(((c + 0.5f) * TuftSpacing) - (size.X / 2f), 0.02f, ((r + 0.5f) * TuftSpacing) - (size.Y / 2f));
                at += new Vector3(Scatter(n, 1), 0f, Scatter(n, 2)) * (TuftSpacing * Jitter);
                var tuft = new GameObject("Tuft", root.Transform);
                tuft.Transform.LocalPosition = at;
                tuft.Transform.LocalScale = new Vector3(1f, 0.8f + (0.4f * (Scatter(n, 3) + 0.5f)), 1f);
                Dress(tuft, n);
            }
        }

        return root;
    }

    private static void Dress(GameObject tuft, int shade)
    {
        var renderer = tuft.AddComponent<MeshRenderer>();
        renderer.mesh = TuftMesh.Mesh;
        var materials = BladeMaterials.Value;
        renderer.sharedMaterial = materials[(int)((uint)shade % (uint)materials.Length)];
        tuft.AddComponent<GrassEntity>();
    }

    /// <summary>A fixed value in -0.5..0.5 for tuft <paramref name="n"/>, so a field looks the same every time it is built and building it draws no random numbers.</summary>
    private static float Scatter(int n, int salt)
    {
        var h = (uint)((n * 73856093) ^ (salt * 19349663));
        h ^= h >> 13;
        h *= 0x5bd1e995;
        h ^= h >> 15;
        return ((h & 0xFFFF) / 65535f) - 0.5f;
    }
}
