/*
 * Fills a scene with a fixed load for measuring frames. Build places the camera, light and floor
 * from the grid's dimensions, then lays out the props by index arithmetic and adds labels and
 * particle fountains. It ends by calling RenderBenchWorld and BenchHud, which add their own
 * objects. Nothing here is random, so positions, shapes and colours repeat from run to run.
 */
using System.Numerics;
using Marquee.Engine.Objects;
using Marquee.Engine.Particles;
using Marquee.Engine.Rendering;
using Marquee.Engine.Scenes;

namespace Marquee.Bench.Rendering;

/// <summary>The render benchmark: a grid of 2,000 primitive renderers of every shape, 50 world labels, curtains and grass, and a HUD.</summary>
internal sealed class RenderBenchScene : ISceneBuilder
{
    public const int Renderers = 2000;
    public const int Labels = 50;
    public const int Fountains = 4;
    private const int Columns = 50;
    private const float Spacing = 1.2f;

    private static readonly PrimitiveMesh[] Shapes =
        [PrimitiveMesh.Box, PrimitiveMesh.Sphere, PrimitiveMesh.Cylinder, PrimitiveMesh.Capsule, PrimitiveMesh.Cone];

    private static readonly Color[] Palette =
        [Color.Hex("#E8C07D"), Color.Hex("#C94C4C"), Color.Hex("#3E7CB1"), Color.Hex("#4FB3A9"), Color.Hex("#F5A623"), Color.Hex("#F4E3B1")];

    public string Name => "Render Bench";

    /// <summary>A looping spray of coin-coloured sparks, like a purchase burst that never ends.</summary>
    private static void Fountain(Vector3 position)
    {
        var go = new GameObject("Fountain");
        go.Transform.Position = position;
        var sparks = go.AddComponent<ParticleSystem>();
        sparks.looping = true;
        sparks.rateOverTime = 60f;
        // At 60 sparks a second living 1.2 seconds, about 72 are alive at once, so this cap of 120
        // does not cut the spray.
        sparks.maxParticles = 120;
        sparks.startSpeed = 6f;
        sparks.startSize = 0.45f;
        sparks.gravityModifier = 1f;
        sparks.startLifetime = 1.2f;
        sparks.startColor = Color.Hex("#F2B632");
    }

    public void Build(Scene scene)
    {
        // 2,000 / 50 gives 40 rows. Keep Renderers a multiple of Columns, or the integer division
        // leaves the last, partly filled row out of the floor and camera sums.
        var rows = Renderers / Columns;
        var centre = new Vector3(0, 0, rows * Spacing * 0.35f);
        SceneKit.CameraLookingAt(centre, 48f);
        SceneKit.Sun();
        SceneKit.Prop("Floor", PrimitiveMesh.Plane, new Vector3(0, 0, centre.Z), new Vector3(Columns * Spacing + 4, 1, rows * Spacing + 4), Color.Hex("#8E3B46"));
        // Half the grid's width, 29.4, so that x runs from -29.4 to 29.4 around the centre.
        var half = (Columns - 1) * Spacing / 2f;
        for (var i = 0; i < Renderers; i++)
        {
            var x = (i % Columns * Spacing) - half;
            var z = i / Columns * Spacing;
            var shape = Shapes[i % Shapes.Length];
            // Half the shape's unscaled height, the capsule counting as twice as tall; times the
            // 0.8 scale it puts the centre at 0.8 or 0.4, so props stand on y = 0.
            var height = shape == PrimitiveMesh.Capsule ? 1f : 0.5f;
            var go = SceneKit.Prop($"Item {i}", shape, new Vector3(x, height * 0.8f, z), new Vector3(0.8f, 0.8f, 0.8f), Palette[i % Palette.Length], i % 4 == 0);
            // Gives 200 spinners. As 10 is a multiple of the five shapes, they are all boxes.
            if (i % 10 == 0)
                go.AddComponent<Spinner>();
        }

        // Ten labels to a row from x = -21.6 to 21.6; i / 10 is an integer division, so the five
        // rows stand at z = 0, 7, 14, 21 and 28.
        for (var i = 0; i < Labels; i++)
            SceneKit.Label($"Label {i}", $"{i * 25} <sprite name=coin>", new Vector3((i % 10 * 4.8f) - 21.6f, 2f, i / 10 * 7f), 0.6f, Color.Hex("#FFE8A3"));
        for (var i = 0; i < Fountains; i++)
            Fountain(new Vector3((i - 1.5f) * 14f, 0.5f, rows * Spacing * 0.4f));
        RenderBenchWorld.Build();
        BenchHud.Build();
    }
}
