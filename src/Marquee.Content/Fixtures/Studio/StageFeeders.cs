using System.Numerics;
using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.Stacking.Batches;
using Marquee.Commons.Stacking.Points;
using Marquee.Commons.Stacking.Stacks;
using Marquee.Content.Templates.Cinema;
using Marquee.Engine.Objects;
using Marquee.Game.Pavilion;

namespace Marquee.Content.Fixtures.Studio;

/// <summary>
/// What lets a stage shoot film after film for the camera: a feeder over each of its inputs, making what the shoot
/// takes, and a cart in its result zone that takes each new film away.
/// </summary>
public static class StageFeeders
{
    /// <summary>Films the cart holds.</summary>
    public const int CartCapacity = 12;

    /// <summary>Where a feeder's items appear above a tray, in the tray's space.</summary>
    public static readonly Vector3 FeedDrop = new(0f, 1.5f, 0f);

    /// <summary>Feeders on every input of <paramref name="stage"/>, following <paramref name="node"/>, one item every <paramref name="seconds"/>.</summary>
    public static void Feed(ModelPavilion stage, ProgressionNode node, float seconds)
    {
        ArgumentNullException.ThrowIfNull(stage);
        var inputs = new List<ModelStackableBatch>();
        if (stage.filmBatch is { } film)
            inputs.Add(film);
        inputs.AddRange(stage.propsBatches);
        var levels = new ProgressionChannel<StackableSourceLevel>(node, PavilionFixtureAssets.Supply(stage.requiredStackableCount, seconds));
        for (var i = 0; i < inputs.Count; i++)
        {
            var feeder = new GameObject("Feeder " + i, inputs[i].Transform).AddComponent<ModelStackableSource>();
            feeder.node = node;
            feeder.channel = levels;
            feeder.batch = inputs[i];
            feeder.spawnPoint = Primitives.Point(feeder.Transform, "Drop", FeedDrop);
        }
    }

    /// <summary>A trolley standing at <paramref name="at"/> whose stack takes what is laid before it; its capacity follows <paramref name="node"/>.</summary>
    public static ModelStack Cart(Vector3 at, ProgressionNode node)
    {
        var cart = new GameObject("Film Cart");
        cart.Transform.Position = at;
        Primitives.Block(cart.Transform, "Trolley", Vector3.Zero, new Vector3(0.8f, 0.5f, 0.6f), CinemaPalette.Steel);
        var stack = CarrierTemplate.Add(cart, new ProgressionChannel<int>(node, [CartCapacity, CartCapacity]));
        stack.anchor = Primitives.Point(cart.Transform, "Top", new Vector3(0f, 0.5f, 0f));
        return stack;
    }
}
