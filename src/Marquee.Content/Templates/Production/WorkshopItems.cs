using System.Numerics;
using Marquee.Commons.Stacking.Stacks;
using Marquee.Content.Templates.Cinema;
using Marquee.Engine.Mathematics;

namespace Marquee.Content.Templates.Production;

/// <summary>
/// What the workshop handles: timber planks and paint cans going in, a gilded star prop coming out. Each stands on
/// its origin, reaches up to its stacking height and hides while the item is not shown.
/// </summary>
public static class WorkshopItems
{
    /// <summary>Height a bundle of planks takes in a carried column.</summary>
    public const float TimberHeight = 0.24f;

    /// <summary>Height a paint can takes.</summary>
    public const float PaintHeight = 0.34f;

    /// <summary>Height a prop takes.</summary>
    public const float PropHeight = 0.5f;

    /// <summary>Two planks crossed on a third.</summary>
    public static ModelStackable Timber(string name)
    {
        var (item, look) = ItemTemplates.Item(name, TimberHeight);
        Primitives.Block(look, "Plank", Vector3.Zero, new Vector3(0.7f, 0.08f, 0.22f), ProductionPalette.Timber, shadow: true);
        Primitives.Block(look, "Plank", new Vector3(0f, 0.08f, 0f), new Vector3(0.7f, 0.08f, 0.22f), ProductionPalette.TimberDark);
        Primitives.Block(look, "Plank", new Vector3(0f, 0.16f, 0f), new Vector3(0.22f, 0.08f, 0.7f), ProductionPalette.Timber);
        return item;
    }

    /// <summary>A blue can with a grey lid.</summary>
    public static ModelStackable Paint(string name)
    {
        var (item, look) = ItemTemplates.Item(name, PaintHeight);
        Primitives.Cylinder(look, "Can", Vector3.Zero, 0.34f, 0.3f, ProductionPalette.Paint, shadow: true);
        Primitives.Cylinder(look, "Lid", new Vector3(0f, 0.3f, 0f), 0.24f, 0.04f, ProductionPalette.PaintLid);
        return item;
    }

    /// <summary>A gilded star on a wooden foot.</summary>
    public static ModelStackable Prop(string name)
    {
        var (item, look) = ItemTemplates.Item(name, PropHeight);
        Primitives.Block(look, "Foot", Vector3.Zero, new Vector3(0.36f, 0.08f, 0.36f), ProductionPalette.TimberDark, shadow: true);
        Primitives.Box(look, "Star", new Vector3(0f, 0.3f, 0f), new Vector3(0.34f, 0.34f, 0.08f), ProductionPalette.Prop).Transform.LocalRotation = MathX.Euler(0f, 0f, 45f);
        Primitives.Box(look, "Star", new Vector3(0f, 0.3f, 0f), new Vector3(0.34f, 0.34f, 0.08f), ProductionPalette.Prop);
        return item;
    }
}
