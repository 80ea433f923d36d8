/*
 * Checks that a negative capacity is reported when its object is activated and then counts as 0.
 * The tests set up stack, source and showcase on inactive objects and activate them last, so the
 * warnings can name the finished setup. Each warning is matched by its message and by the object's
 * name in its context path, since several objects may report.
 */
using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.Stacking.Batches;
using Marquee.Commons.Stacking.Points;
using Marquee.Commons.Stacking.Stacks;
using Marquee.Engine.Objects;

namespace Marquee.Tests.Commons.Stacking;

public sealed class NegativeCapacityTests : StackingFixture
{
    private readonly StackableDefinition _reel = Kind("Reel");

    [Fact]
    public void A_carried_stack_with_a_negative_capacity_is_reported_at_load_and_holds_as_if_it_had_none()
    {
        var node = new ProgressionNode { name = "carrying", guid = "carrying" };
        node.NodeLevel.Value = 1;
        var go = new GameObject("Porter");
        go.SetActive(false);
        var stack = go.AddComponent<ModelStack>();
        stack.anchor = go.Transform;
        // The node is at level 1, so the second entry, -3, is the one in force.
        stack.channelCapacity = new ProgressionChannel<int>(node, [0, -3]);
        go.SetActive(true);

        Assert.Contains(Host.Log.Warnings, w => w.Message.Contains("capacity at level 1 is -3", StringComparison.Ordinal) && w.ContextPath!.Contains("Porter", StringComparison.Ordinal));
        Assert.Equal(0, stack.Capacity);
        // An empty stack takes anything, even at capacity 0, so the first reel is accepted. Once
        // it is held, no further weight fits.
        Assert.True(stack.CanAccept(_reel));
        Load(stack, _reel, 1);
        Assert.False(stack.CanAccept(_reel));
    }

    [Fact]
    public void A_source_level_or_showcase_with_a_negative_capacity_is_reported_at_load_and_gives_its_batch_none()
    {
        var node = new ProgressionNode { name = "shelf", guid = "shelf" };
        node.NodeLevel.Value = 1;
        var sourceObject = new GameObject("Shelf");
        sourceObject.SetActive(false);
        var source = sourceObject.AddComponent<ModelStackableSource>();
        source.node = node;
        // The source's limit comes from its channel's entry for level 1, while the showcase below
        // has a plain capacity field; both must reach their batch as 0.
        source.channel = new ProgressionChannel<StackableSourceLevel>(node, [new StackableSourceLevel(), new StackableSourceLevel { maxAmount = -4 }]);
        source.batch = Tray("Shelf Tray");
        sourceObject.SetActive(true);

        var showcaseObject = new GameObject("Counter");
        showcaseObject.SetActive(false);
        var showcase = showcaseObject.AddComponent<ModelShowcase>();
        showcase.node = node;
        showcase.capacity = -2;
        showcase.batch = Tray("Counter Tray");
        showcaseObject.SetActive(true);

        Assert.Contains(Host.Log.Warnings, w => w.Message.Contains("level 1 holds up to -4", StringComparison.Ordinal) && w.ContextPath!.Contains("Shelf", StringComparison.Ordinal));
        Assert.Contains(Host.Log.Warnings, w => w.Message.Contains("capacity is -2", StringComparison.Ordinal) && w.ContextPath!.Contains("Counter", StringComparison.Ordinal));
        Assert.Equal(0, source.batch.Capacity.Value);
        Assert.Equal(0, showcase.batch.Capacity.Value);
        // Gives the source time to produce; with no room in its batch the amount has to stay at 0.
        Host.RunSeconds(3);
        Assert.Equal(0, source.batch.Amount.Value);
    }

    /// <summary>
    /// A tray per owner, so that the two capacities can be checked independently.
    /// </summary>
    private ModelStackableBatch Tray(string name)
    {
        var batch = new GameObject(name).AddComponent<ModelStackableBatch>();
        batch.definition = _reel;
        batch.anchor = batch.Transform;
        return batch;
    }
}
