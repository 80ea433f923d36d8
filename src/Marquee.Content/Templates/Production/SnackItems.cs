using System.Numerics;
using Marquee.Commons.Stacking.Stacks;
using Marquee.Content.Templates.Cinema;

namespace Marquee.Content.Templates.Production;

/// <summary>What the snack table merges: two candies make a snack box, two boxes make a combo tray.</summary>
public static class SnackItems
{
    public const float CandyHeight = 0.2f;

    public const float BoxHeight = 0.32f;

    public const float ComboHeight = 0.42f;

    /// <summary>A wrapped candy: a ball with two twists.</summary>
    public static ModelStackable Candy(string name)
    {
        var (item, look) = ItemTemplates.Item(name, CandyHeight);
        Primitives.Sphere(look, "Sweet", new Vector3(0f, 0.1f, 0f), 0.2f, ProductionPalette.Candy, shadow: true);
        Primitives.Sphere(look, "Twist", new Vector3(-0.14f, 0.1f, 0f), 0.09f, CinemaPalette.Cream);
        Primitives.Sphere(look, "Twist", new Vector3(0.14f, 0.1f, 0f), 0.09f, CinemaPalette.Cream);
        return item;
    }

    /// <summary>An orange box of sweets with its lid ajar.</summary>
    public static ModelStackable Box(string name)
    {
        var (item, look) = ItemTemplates.Item(name, BoxHeight);
        Primitives.Block(look, "Box", Vector3.Zero, new Vector3(0.42f, 0.26f, 0.3f), ProductionPalette.Box, shadow: true);
        Primitives.Sphere(look, "Sweets", new Vector3(0f, 0.26f, 0f), 0.22f, ProductionPalette.Candy);
        return item;
    }

    /// <summary>A purple tray with a cup and a heap of popcorn: the combo.</summary>
    public static ModelStackable Combo(string name)
    {
        var (item, look) = ItemTemplates.Item(name, ComboHeight);
        Primitives.Block(look, "Tray", Vector3.Zero, new Vector3(0.56f, 0.06f, 0.4f), ProductionPalette.Combo, shadow: true);
        Primitives.Cylinder(look, "Cup", new Vector3(-0.12f, 0.06f, 0f), 0.18f, 0.3f, CinemaPalette.Cup);
        Primitives.Sphere(look, "Popcorn", new Vector3(0.12f, 0.14f, 0f), 0.2f, CinemaPalette.Kernel);
        return item;
    }
}
