using System.Numerics;
using Marquee.Commons.Looting;
using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.Triggers;
using Marquee.Core.MVVM;
using Marquee.Core.MVVM.ViewModels.Activation;
using Marquee.Core.MVVM.ViewModels.Images;
using Marquee.Engine.Mathematics;
using Marquee.Engine.Objects;
using Marquee.Engine.Physics;
using Marquee.Engine.Templates;
using Marquee.Game.TicketArea;

namespace Marquee.Content.Templates.Cinema;

/// <summary>
/// The ticket desk, facing -Z: customers queue in front of the counter along the line's curve, the seller stands
/// behind it in the sell zone (where the hired cashier appears), and ticket money piles up beside the seller.
/// A ring over the counter fills as each ticket is served.
/// </summary>
public static class DeskTemplate
{
    /// <summary>Where the seller stands, behind the counter.</summary>
    public static readonly Vector3 SellOffset = new(0f, 0f, 1.4f);

    /// <summary>Where ticket money piles up, beside the seller.</summary>
    public static readonly Vector3 PileOffset = new(2.4f, 0f, 0.9f);

    /// <summary>The serving point, first place of the line, in front of the counter.</summary>
    public static readonly Vector3 ServingOffset = new(0f, 0f, -1.2f);

    private static readonly Vector3 CounterSize = new(3.2f, 1.05f, 0.9f);
    private static readonly Vector3 ZoneSize = new(1.6f, 2f, 1.6f);

    /// <summary>
    /// The desk of <paramref name="node"/>, hiring through <paramref name="cashier"/>; the line runs through
    /// <paramref name="queueKnots"/> (local, from the serving point). Without <paramref name="servingSeconds"/> by level
    /// the desk keeps its own serving time.
    /// </summary>
    public static ModelTicketArea Build(ProgressionNode node, ProgressionNode cashier, LootableDefinition money, Vector3[] queueKnots, float[]? servingSeconds = null)
    {
        var root = Template.Create("Ticket Desk");
        var desk = root.AddComponent<ModelTicketArea>();
        desk.node = node;
        desk.cashier = cashier;
        var serving = root.AddComponent<ServingByLevel>();
        serving.desk = desk;
        serving.seconds = servingSeconds ?? [];

        var blueprint = BuildStages.Blueprint(root.Transform);
        Primitives.Box(blueprint, "Footprint", new Vector3(0f, 0.02f, 0f), CounterSize with { Y = 0.02f }, CinemaPalette.Plate);
        Primitives.Label(blueprint, "Title", new Vector3(0f, 0.05f, 0f), "TICKETS", 0.5f, CinemaPalette.WallShade, billboard: false, Primitives.FlatOnFloor);

        var built = BuildStages.Built(root.Transform);
        Counter(built);
        desk.queue = QueueLine.Add(new GameObject("Queue", built), queueKnots);
        desk.moneyBatch = MoneyPile.Add(built, "Money Pile", PileOffset, money);
        SellZone(built);
        serving.ring = ServingRing(built);
        Cashier(built);
        return desk;
    }

    private static void Counter(Transform built)
    {
        Walls.Wall(built, "Counter", Vector3.Zero, CounterSize, CinemaPalette.Wood);
        Primitives.Box(built, "Top", new Vector3(0f, CounterSize.Y, 0f), new Vector3(CounterSize.X + 0.2f, 0.08f, CounterSize.Z + 0.2f), CinemaPalette.WoodDark, shadow: true);
        Primitives.Box(built, "Trim", new Vector3(0f, 0.55f, -CounterSize.Z / 2f), new Vector3(CounterSize.X, 0.12f, 0.04f), CinemaPalette.Brass);
        Primitives.Block(built, "Till", new Vector3(-0.9f, CounterSize.Y + 0.04f, 0.1f), new Vector3(0.5f, 0.35f, 0.4f), CinemaPalette.Steel);
        Primitives.Block(built, "Sign Post", new Vector3(1.5f, 0f, 0.3f), new Vector3(0.12f, 2.5f, 0.12f), CinemaPalette.Brass);
        Primitives.Box(built, "Sign", new Vector3(0.8f, 2.6f, 0.3f), new Vector3(1.7f, 0.55f, 0.1f), Templates.Palette.Curtain, shadow: true);
        Primitives.Sign(built, "Sign Text", new Vector3(0.8f, 2.6f, 0.2f), "TICKETS", 0.38f, Templates.Palette.Gold);
    }

    /// <summary>The seller's spot: its ring lights up while somebody waits with nobody to serve them.</summary>
    private static void SellZone(Transform built)
    {
        var zone = new GameObject("Sell Zone", built);
        zone.Transform.LocalPosition = SellOffset;
        zone.AddComponent<BoxCollider>().size = ZoneSize;
        Bindings.Add<TriggerArea>(zone, nameof(ModelTicketArea.ChannelTriggerSell));
        Primitives.Box(zone.Transform, "Pad", new Vector3(0f, 0.01f, 0f), new Vector3(ZoneSize.X, 0.02f, ZoneSize.Z), CinemaPalette.Plate);
        var call = Bindings.Child<VMActive>(zone.Transform, "Call", nameof(ModelTicketArea.ShowTrigger)).Transform;
        Primitives.Sprite(call, "Ring", new Vector3(0f, 0.03f, 0f), "ring", ZoneSize.X - 0.1f, Templates.Palette.Gold, flat: true);
        Primitives.Sprite(call, "Ticket", new Vector3(0f, 0.04f, 0f), "ticket", 0.8f, CinemaPalette.Cream, flat: true, order: 1);
    }

    private static VMSpriteFillRange ServingRing(Transform built)
    {
        var ring = Primitives.Sprite(built, "Serving Ring", new Vector3(-0.2f, 2.1f, -0.2f), "circle", 0.55f, Templates.Palette.Gold, flat: false, order: 1);
        return Bindings.Add<VMSpriteFillRange>(ring.GameObject, nameof(ModelTicketArea.CooldownProgress));
    }

    /// <summary>The hired cashier stands in the sell zone facing the line.</summary>
    private static void Cashier(Transform built)
    {
        var cashier = CharacterTemplates.StaffMember(built, "Cashier", CinemaPalette.CashierShirt);
        cashier.Transform.LocalPosition = SellOffset - new Vector3(0f, 0f, 0.3f);
        cashier.Transform.LocalRotation = MathX.Euler(0f, 180f, 0f);
        var hired = Bindings.Add<VMActiveInt>(cashier, nameof(ModelTicketArea.CashierLevel));
        hired.mode = ComparsionMode.Min;
        hired.condition = 1;
    }
}
