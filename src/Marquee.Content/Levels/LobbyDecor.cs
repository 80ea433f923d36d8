using System.Numerics;
using Marquee.Content.Templates;
using Marquee.Content.Templates.Cinema;
using Marquee.Engine.Objects;

namespace Marquee.Content.Levels;

/// <summary>The pieces a cinema lobby's decor is made of, as every level dresses its lobby: potted plants, red runners and posters.</summary>
public static class LobbyDecor
{
    /// <summary>A potted plant standing at <paramref name="at"/>.</summary>
    public static void Plant(Transform decor, Vector3 at)
    {
        Primitives.Cylinder(decor, "Pot", at, 0.6f, 0.55f, CinemaPalette.WoodDark, shadow: true);
        Primitives.Sphere(decor, "Leaves", at + new Vector3(0f, 0.95f, 0f), 0.9f, CinemaPalette.Plant, shadow: true);
    }

    /// <summary>A red runner with a gold edge, <paramref name="length"/> long along z, its middle at <paramref name="centre"/> on the floor.</summary>
    public static void Runner(Transform decor, Vector3 centre, float length)
    {
        Primitives.Box(decor, "Runner Edge", centre with { Y = 0.008f }, new Vector3(2.2f, 0.012f, length), Palette.Gold);
        Primitives.Box(decor, "Runner", centre with { Y = 0.012f }, new Vector3(1.9f, 0.012f, length), CinemaPalette.Runner);
    }

    /// <summary>
    /// A framed poster on the wall at <paramref name="at"/>, its picture <paramref name="size"/> across with its middle
    /// <paramref name="height"/> up; posters take turns between a star on red and a clapper on teal by <paramref name="index"/>.
    /// </summary>
    public static void Poster(Transform decor, Vector3 at, int index, float height, Vector2 size, float iconSize)
    {
        var middle = at + new Vector3(0f, height, 0f);
        Primitives.Box(decor, "Poster Frame", middle, new Vector3(size.X + 0.2f, size.Y + 0.2f, 0.08f), CinemaPalette.Brass);
        var art = index % 2 == 0 ? Palette.Curtain : CinemaPalette.CashierShirt;
        Primitives.Box(decor, "Poster", middle + new Vector3(0f, 0f, -0.05f), new Vector3(size.X, size.Y, 0.04f), art);
        Primitives.Sprite(decor, "Poster Star", middle + new Vector3(0f, 0.2f, -0.1f), index % 2 == 0 ? "star" : "clapper", iconSize, CinemaPalette.Cream, flat: false).billboard = false;
    }
}
