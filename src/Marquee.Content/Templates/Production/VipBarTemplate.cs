using System.Numerics;
using Marquee.Commons.Looting;
using Marquee.Commons.Navigation.Walkers;
using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.Stacking.Points;
using Marquee.Commons.Stacking.Stacks;
using Marquee.Content.Templates.Cinema;
using Marquee.Engine.Objects;
using Marquee.Engine.Physics;
using Marquee.Engine.Templates;

namespace Marquee.Content.Templates.Production;

/// <summary>
/// A bar that buys what the player brings, facing -Z: a velvet counter with its sign, the pad in front where the player
/// stands to sell (turned to the till while there), and the coin pile beside it where the takings land. Its footprint shows until its node is built.
/// </summary>
public static class VipBarTemplate
{
    /// <summary>Where the player stands to sell, in front of the counter.</summary>
    public static readonly Vector3 PadOffset = new(0f, 0f, -1.4f);

    /// <summary>Where the takings pile up, beside the counter.</summary>
    public static readonly Vector3 PileOffset = new(-2.4f, 0f, -0.3f);

    /// <summary>Size of the pad.</summary>
    public static readonly Vector3 PadSize = new(1.8f, 2f, 1.6f);

    private static readonly Vector3 CounterSize = new(2.6f, 1.05f, 0.9f);

    /// <summary>The bar of <paramref name="node"/> buying by <paramref name="prices"/>, paying in <paramref name="money"/>, titled <paramref name="title"/>.</summary>
    public static ProgressionBuilding Build(ProgressionNode node, BuyerConfiguration prices, LootableDefinition money, string title)
    {
        var root = Template.Create(title);
        var building = root.AddComponent<ProgressionBuilding>();
        building.node = node;
        var blueprint = BuildStages.Blueprint(root.Transform);
        Primitives.Box(blueprint, "Footprint", new Vector3(0f, 0.02f, 0f), CounterSize with { Y = 0.02f }, CinemaPalette.Plate);
        Primitives.Label(blueprint, "Title", new Vector3(0f, 0.05f, 0f), title, 0.4f, CinemaPalette.WallShade, billboard: false, Primitives.FlatOnFloor);

        // The buyer sits below the built stage, so the stage's bindings find the building's level above it.
        var built = BuildStages.Built(root.Transform);
        var bar = new GameObject("Bar", built);
        var buyer = bar.AddComponent<ModelStackableBuyer>();
        buyer.config = prices;
        Walls.Wall(bar.Transform, "Counter", Vector3.Zero, CounterSize, CinemaPalette.VelvetDark);
        Primitives.Box(bar.Transform, "Top", new Vector3(0f, CounterSize.Y, 0f), new Vector3(CounterSize.X + 0.2f, 0.08f, CounterSize.Z + 0.2f), CinemaPalette.Brass, shadow: true);
        Primitives.Block(bar.Transform, "Glasses", new Vector3(0.7f, CounterSize.Y + 0.04f, 0.1f), new Vector3(0.5f, 0.3f, 0.3f), CinemaPalette.Cream);
        Primitives.Box(bar.Transform, "Sign", new Vector3(0f, 2.5f, 0.3f), new Vector3(1.9f, 0.55f, 0.1f), ProductionPalette.Combo, shadow: true);
        Primitives.Label(bar.Transform, "Sign Text", new Vector3(0f, 2.5f, 0.2f), title, 0.36f, Templates.Palette.Gold);
        Primitives.Block(bar.Transform, "Sign Post", new Vector3(-0.9f, 0f, 0.3f), new Vector3(0.12f, 2.3f, 0.12f), CinemaPalette.Brass);
        Primitives.Block(bar.Transform, "Sign Post", new Vector3(0.9f, 0f, 0.3f), new Vector3(0.12f, 2.3f, 0.12f), CinemaPalette.Brass);
        buyer.appendSource = Primitives.Point(bar.Transform, "Till", new Vector3(0f, 1.3f, 0f));

        var pad = new GameObject("Sell Zone", bar.Transform);
        pad.Transform.LocalPosition = PadOffset;
        pad.AddComponent<BoxCollider>().size = PadSize;
        Bindings.Add<StackInteractor>(pad, nameof(ModelStackableBuyer.ChannelStack));
        pad.AddComponent<LookOverrideArea>().lookTarget = buyer.appendSource;
        Primitives.Box(pad.Transform, "Pad", new Vector3(0f, 0.01f, 0f), new Vector3(PadSize.X, 0.02f, PadSize.Z), CinemaPalette.Plate);
        Primitives.Sprite(pad.Transform, "Icon", new Vector3(0f, 0.03f, 0f), "star", 0.9f, CinemaPalette.Cream, flat: true, order: 1);
        MoneyPile.Add(bar.Transform, "Money Pile", PileOffset, money);
        return building;
    }
}
