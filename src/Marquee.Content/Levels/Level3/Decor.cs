using System.Numerics;
using Marquee.Content.Templates;
using Marquee.Content.Templates.Cinema;
using Marquee.Engine.Objects;

namespace Marquee.Content.Levels.Level3;

/// <summary>What makes level 3 a premiere night and nothing plays with: the marquee before the doors, posters and plants.</summary>
public static class Decor
{
    /// <summary>The marquee lying on the plaza before the doors, and what it reads: a board up there would hide the lobby.</summary>
    public static readonly Vector3 Marquee = new(-6f, 0f, -6.9f);

    public const string MarqueeText = "GALA PREMIERE TONIGHT";

    private static readonly Vector3[] Posters = [new(-11f, 0f, 13.7f), new(1.2f, 0f, 13.7f)];
    private static readonly Vector3[] Plants = [new(-17.2f, 0f, -5.2f), new(17.2f, 0f, -5.2f), new(-8.6f, 0f, -6.9f), new(-3.4f, 0f, -6.9f)];

    public static void Build()
    {
        var decor = new GameObject("Decor").Transform;
        Primitives.Box(decor, "Marquee Board", Marquee + new Vector3(0f, 0.02f, 0f), new Vector3(6.4f, 0.04f, 0.7f), Palette.Gold);
        Primitives.Label(decor, "Marquee Text", Marquee + new Vector3(0f, 0.05f, 0f), MarqueeText, 0.36f, Palette.CurtainShade, billboard: false, Primitives.FlatOnFloor);
        for (var i = 0; i < Posters.Length; i++)
            Poster(decor, Posters[i], i);
        foreach (var at in Plants)
            Plant(decor, at);
    }

    private static void Poster(Transform decor, Vector3 at, int index)
    {
        Primitives.Box(decor, "Poster Frame", at + new Vector3(0f, 1.6f, 0f), new Vector3(1.4f, 1.9f, 0.08f), CinemaPalette.Brass);
        var art = index % 2 == 0 ? Palette.Curtain : CinemaPalette.CashierShirt;
        Primitives.Box(decor, "Poster", at + new Vector3(0f, 1.6f, -0.05f), new Vector3(1.2f, 1.7f, 0.04f), art);
        Primitives.Sprite(decor, "Poster Star", at + new Vector3(0f, 1.8f, -0.1f), index % 2 == 0 ? "star" : "clapper", 0.7f, CinemaPalette.Cream, flat: false).billboard = false;
    }

    private static void Plant(Transform decor, Vector3 at)
    {
        Primitives.Cylinder(decor, "Pot", at, 0.6f, 0.55f, CinemaPalette.WoodDark, shadow: true);
        Primitives.Sphere(decor, "Leaves", at + new Vector3(0f, 0.95f, 0f), 0.9f, CinemaPalette.Plant, shadow: true);
    }
}
