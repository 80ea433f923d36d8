using System.Numerics;
using Marquee.Content.Templates;
using Marquee.Content.Templates.Cinema;
using Marquee.Engine.Objects;

namespace Marquee.Content.Levels.Level1;

/// <summary>What makes level 1's lobby a cinema and nothing plays with: the red runner, posters, plants and door mats.</summary>
public static class Decor
{
    private static readonly Vector3[] Posters = [new(-1.8f, 0f, 13.7f), new(0.4f, 0f, 13.7f)];
    private static readonly Vector3[] Plants = [new(-14.2f, 0f, -11.2f), new(14.2f, 0f, -11.2f), new(-14.2f, 0f, 13.2f), new(14.2f, 0f, 13.2f), new(-2.5f, 0f, 13.2f), new(1.1f, 0f, 13.2f)];

    public static void Build()
    {
        var decor = new GameObject("Decor").Transform;
        Runner(decor, new Vector3(-9.5f, 0f, -11.8f), new Vector3(-9.5f, 0f, -7f));
        Runner(decor, new Vector3(1.5f, 0f, -11.8f), new Vector3(1.5f, 0f, -8.5f));
        for (var i = 0; i < Posters.Length; i++)
            Poster(decor, Posters[i], i);
        foreach (var at in Plants)
            Plant(decor, at);
        Primitives.Sign(decor, "Marquee", new Vector3(-0.7f, 4.6f, 13.9f), "MARQUEE", 0.9f, Palette.Gold);
    }

    private static void Runner(Transform decor, Vector3 from, Vector3 to)
    {
        var centre = (from + to) / 2f;
        var length = MathF.Abs(to.Z - from.Z);
        Primitives.Box(decor, "Runner Edge", centre + new Vector3(0f, 0.008f, 0f), new Vector3(2.2f, 0.012f, length), Palette.Gold);
        Primitives.Box(decor, "Runner", centre + new Vector3(0f, 0.012f, 0f), new Vector3(1.9f, 0.012f, length), CinemaPalette.Runner);
    }

    private static void Poster(Transform decor, Vector3 at, int index)
    {
        Primitives.Box(decor, "Poster Frame", at + new Vector3(0f, 2f, 0f), new Vector3(1.5f, 2.1f, 0.08f), CinemaPalette.Brass);
        var art = index % 2 == 0 ? Palette.Curtain : CinemaPalette.CashierShirt;
        Primitives.Box(decor, "Poster", at + new Vector3(0f, 2f, -0.05f), new Vector3(1.3f, 1.9f, 0.04f), art);
        Primitives.Sprite(decor, "Poster Star", at + new Vector3(0f, 2.2f, -0.1f), index % 2 == 0 ? "star" : "clapper", 0.8f, CinemaPalette.Cream, flat: false).billboard = false;
    }

    private static void Plant(Transform decor, Vector3 at)
    {
        Primitives.Cylinder(decor, "Pot", at, 0.6f, 0.55f, CinemaPalette.WoodDark, shadow: true);
        Primitives.Sphere(decor, "Leaves", at + new Vector3(0f, 0.95f, 0f), 0.9f, CinemaPalette.Plant, shadow: true);
    }
}
