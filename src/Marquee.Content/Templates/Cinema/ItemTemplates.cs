using System.Numerics;
using Marquee.Commons.Looting;
using Marquee.Commons.Stacking.Stacks;
using Marquee.Core.MVVM.ViewModels.Activation;
using Marquee.Engine.Objects;
using Marquee.Engine.Rendering;
using Marquee.Engine.Templates;

namespace Marquee.Content.Templates.Cinema;

/// <summary>
/// The small things that fly, stack and pile: the coin, the film reel and the popcorn bucket. An item's look stands on
/// its origin and reaches up to its stacking height, and hides while the item is not shown.
/// </summary>
public static class ItemTemplates
{
    /// <summary>Height one reel takes in a carried column.</summary>
    public const float ReelHeight = 0.22f;

    /// <summary>Height one bucket takes in a carried column.</summary>
    public const float BucketHeight = 0.5f;

    private const float ReelDiameter = 0.7f;
    private const float CoinDiameter = 0.46f;
    private const float CoinThickness = 0.1f;

    /// <summary>One coin of the money kind: a gold disc with a darker face.</summary>
    public static ModelLootable Coin()
    {
        var root = Template.Create("Coin");
        var coin = root.AddComponent<ModelLootable>();
        Primitives.Cylinder(root.Transform, "Disc", Vector3.Zero, CoinDiameter, CoinThickness, CinemaPalette.Coin, shadow: true);
        Primitives.Cylinder(root.Transform, "Face", new Vector3(0f, CoinThickness, 0f), CoinDiameter * 0.7f, 0.01f, CinemaPalette.CoinFace);
        return coin;
    }

    /// <summary>A film reel lying flat: two dark flanges round a wound strip, a bright hub and a label of the film's colour.</summary>
    public static ModelStackable Reel(string name, Color label)
    {
        var (item, look) = Item(name, ReelHeight);
        Primitives.Cylinder(look, "Lower Flange", Vector3.Zero, ReelDiameter, 0.03f, CinemaPalette.Reel, shadow: true);
        Primitives.Cylinder(look, "Strip", new Vector3(0f, 0.03f, 0f), ReelDiameter * 0.86f, 0.12f, CinemaPalette.FilmStrip);
        Primitives.Cylinder(look, "Upper Flange", new Vector3(0f, 0.15f, 0f), ReelDiameter, 0.03f, CinemaPalette.Reel);
        Primitives.Cylinder(look, "Hub", new Vector3(0f, 0.18f, 0f), 0.2f, 0.03f, CinemaPalette.ReelHub);
        Primitives.Box(look, "Label", new Vector3(0.2f, 0.185f, 0f), new Vector3(0.16f, 0.01f, 0.1f), label);
        return item;
    }

    /// <summary>A striped popcorn bucket heaped with kernels.</summary>
    public static ModelStackable Bucket(string name)
    {
        var (item, look) = Item(name, BucketHeight);
        Primitives.Cylinder(look, "Bucket", Vector3.Zero, 0.34f, 0.32f, CinemaPalette.Cup, shadow: true);
        Primitives.Cylinder(look, "Stripe", new Vector3(0f, 0.12f, 0f), 0.35f, 0.07f, CinemaPalette.Cream);
        Primitives.Sphere(look, "Heap", new Vector3(0f, 0.36f, 0f), 0.32f, CinemaPalette.Kernel);
        Primitives.Sphere(look, "Kernel", new Vector3(0.08f, 0.44f, 0.04f), 0.12f, CinemaPalette.Kernel);
        return item;
    }

    /// <summary>A stackable's template <paramref name="height"/> high in a column, and the child its look goes under, shown while the item is.</summary>
    public static (ModelStackable Item, Transform Look) Item(string name, float height)
    {
        var root = Template.Create(name);
        var item = root.AddComponent<ModelStackable>();
        item.height = height;
        var look = new GameObject("Look", root.Transform);
        Bindings.Add<VMActive>(look, nameof(ModelStackable.Visible));
        return (item, look.Transform);
    }
}
