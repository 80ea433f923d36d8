using System.Numerics;
using Marquee.Commons.Looting;
using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.Stacking.Batches;
using Marquee.Commons.Stacking.Points;
using Marquee.Commons.Stacking.Stacks;
using Marquee.Engine.Objects;
using Marquee.Engine.Physics;
using Marquee.Engine.Templates;
using Marquee.Game.TicketArea;

namespace Marquee.Content.Templates.Cinema;

/// <summary>
/// The snack counter, facing -Z: a glass case of popcorn buckets that the player fills from behind, a line in front,
/// and a coin pile for what the snacks bring in. Visitors who snack leave their seats dirty.
/// </summary>
public static class SnackBarTemplate
{
    /// <summary>Where the player stands to put buckets in the case, behind the counter.</summary>
    public static readonly Vector3 PutOffset = new(0f, 0f, 1.4f);

    /// <summary>Where snack money piles up.</summary>
    public static readonly Vector3 PileOffset = new(-2.4f, 0f, 0.9f);

    private static readonly Vector3 CounterSize = new(2.8f, 1f, 0.9f);
    private static readonly Vector3 CaseAt = new(0f, 1.05f, 0.05f);
    private static readonly Vector3 ZoneSize = new(1.8f, 2f, 1.6f);

    /// <summary>
    /// The counter of <paramref name="node"/> holding <paramref name="capacity"/> buckets; the line runs through
    /// <paramref name="queueKnots"/>. Without a <paramref name="reward"/> or <paramref name="serveSeconds"/> the counter
    /// keeps its own.
    /// </summary>
    public static ModelShowcase Build(ProgressionNode node, StackableDefinition popcorn, LootableDefinition money, int capacity, Vector3[] queueKnots, int? reward = null, float? serveSeconds = null)
    {
        var root = Template.Create("Snack Bar");
        var showcase = root.AddComponent<ModelShowcase>();
        showcase.node = node;
        showcase.capacity = capacity;
        var blueprint = BuildStages.Blueprint(root.Transform);
        Primitives.Box(blueprint, "Footprint", new Vector3(0f, 0.02f, 0f), CounterSize with { Y = 0.02f }, CinemaPalette.Plate);
        Primitives.Label(blueprint, "Title", new Vector3(0f, 0.05f, 0f), "SNACKS", 0.5f, CinemaPalette.WallShade, billboard: false, Primitives.FlatOnFloor);

        var built = BuildStages.Built(root.Transform);
        Walls.Wall(built, "Counter", Vector3.Zero, CounterSize, CinemaPalette.Wood);
        Primitives.Box(built, "Trim", new Vector3(0f, 0.5f, -CounterSize.Z / 2f), new Vector3(CounterSize.X, 0.12f, 0.04f), CinemaPalette.Brass);
        Primitives.Block(built, "Sign Post", new Vector3(-1.4f, 0f, 0.3f), new Vector3(0.12f, 2.5f, 0.12f), CinemaPalette.Brass);
        Primitives.Box(built, "Sign", new Vector3(-0.7f, 2.6f, 0.3f), new Vector3(1.7f, 0.55f, 0.1f), CinemaPalette.Cup, shadow: true);
        Primitives.Sign(built, "Sign Text", new Vector3(-0.7f, 2.6f, 0.2f), "SNACKS", 0.38f, CinemaPalette.Cream);

        showcase.batch = Case(built, popcorn);
        var counter = new GameObject("Counter", built);
        var point = counter.AddComponent<SnackPoint>();
        point.snackType = 1;
        point.rewardAmount = reward ?? point.rewardAmount;
        point.cooldown = serveSeconds ?? point.cooldown;
        QueueLine.Add(counter, queueKnots);
        point.moneyBatch = MoneyPile.Add(built, "Money Pile", PileOffset, money);
        return showcase;
    }

    /// <summary>The buckets stand on the counter; the put zone behind it takes them off a carried stack.</summary>
    private static ModelStackableBatch Case(Transform built, StackableDefinition popcorn)
    {
        var shelf = new GameObject("Case", built);
        shelf.Transform.LocalPosition = CaseAt;
        var batch = shelf.AddComponent<ModelStackableBatch>();
        batch.definition = popcorn;
        batch.anchor = shelf.Transform;
        batch.size = new Vector3(0.42f, ItemTemplates.BucketHeight, 0.42f);
        batch.table = (4, 2);
        var zone = new GameObject("Put Zone", shelf.Transform);
        zone.Transform.LocalPosition = PutOffset - CaseAt;
        zone.AddComponent<BoxCollider>().size = ZoneSize;
        Bindings.Add<StackInteractor>(zone, nameof(ModelStackableBatch.ChannelStackPush));
        Primitives.Box(zone.Transform, "Pad", new Vector3(0f, 0.01f, 0f), new Vector3(ZoneSize.X, 0.02f, ZoneSize.Z), CinemaPalette.Plate);
        Primitives.Sprite(zone.Transform, "Icon", new Vector3(0f, 0.03f, 0f), "popcorn", 0.9f, CinemaPalette.Cream, flat: true, order: 1);
        return batch;
    }
}
