using System.Numerics;
using Marquee.Commons.Stacking.Stacks;
using Marquee.Content.Templates.Cinema;

namespace Marquee.Content.Templates.Studio;

/// <summary>
/// What the studio's crews carry: cans of film stock, boxes of costumes and painted scenery flats. Like every item,
/// a look stands on the origin up to its stacking height and hides while the item is not shown.
/// </summary>
public static class StudioItems
{
    /// <summary>Height one can of stock takes in a carried column.</summary>
    public const float CanHeight = 0.2f;

    /// <summary>Height one costume box takes.</summary>
    public const float BoxHeight = 0.34f;

    /// <summary>Height one scenery flat takes.</summary>
    public const float FlatHeight = 0.16f;

    /// <summary>A flat round can of raw film, banded in gold.</summary>
    public static ModelStackable FilmStock(string name)
    {
        var (item, look) = ItemTemplates.Item(name, CanHeight);
        Primitives.Cylinder(look, "Can", Vector3.Zero, 0.6f, 0.16f, StudioPalette.FilmCan, shadow: true);
        Primitives.Cylinder(look, "Band", new Vector3(0f, 0.06f, 0f), 0.61f, 0.04f, CinemaPalette.Brass);
        Primitives.Cylinder(look, "Lid", new Vector3(0f, 0.16f, 0f), 0.5f, 0.02f, CinemaPalette.ReelHub);
        return item;
    }

    /// <summary>A costume box with a hat on its lid.</summary>
    public static ModelStackable Costumes(string name)
    {
        var (item, look) = ItemTemplates.Item(name, BoxHeight);
        Primitives.Block(look, "Box", Vector3.Zero, new Vector3(0.6f, 0.24f, 0.45f), StudioPalette.Costume, shadow: true);
        Primitives.Block(look, "Ribbon", new Vector3(0f, 0f, 0f), new Vector3(0.62f, 0.25f, 0.08f), CinemaPalette.Brass);
        Primitives.Cylinder(look, "Brim", new Vector3(0f, 0.24f, 0f), 0.4f, 0.02f, CinemaPalette.Ink);
        Primitives.Cylinder(look, "Crown", new Vector3(0f, 0.26f, 0f), 0.22f, 0.08f, CinemaPalette.Ink);
        return item;
    }

    /// <summary>A painted scenery flat lying on its back: green hills in a wooden frame.</summary>
    public static ModelStackable Scenery(string name)
    {
        var (item, look) = ItemTemplates.Item(name, FlatHeight);
        Primitives.Block(look, "Frame", Vector3.Zero, new Vector3(0.8f, 0.1f, 0.55f), CinemaPalette.Wood, shadow: true);
        Primitives.Block(look, "Sky", new Vector3(0f, 0.1f, 0.06f), new Vector3(0.7f, 0.02f, 0.32f), Color("#7EC8E3"));
        Primitives.Block(look, "Hills", new Vector3(0f, 0.1f, -0.15f), new Vector3(0.7f, 0.025f, 0.16f), StudioPalette.Scenery);
        return item;
    }

    private static Engine.Rendering.Color Color(string hex) => Engine.Rendering.Color.Hex(hex);
}
