/*
 * Checks that a recycler takes only the kinds it lists from a stack standing in its zone, one item
 * at a time, and that the taken items go back to their pool.
 */
using System.Numerics;
using Marquee.Commons.Stacking.Points;
using Marquee.Engine.Objects;

namespace Marquee.Tests.Commons.Stacking;

public sealed class RecyclerTests : StackingFixture
{
    [Fact]
    public void A_recycler_destroys_the_listed_kinds_one_per_offer_and_leaves_the_rest()
    {
        var reel = Kind("Reel");
        var popcorn = Kind("Popcorn");
        // Twenty units away, the carrier stands outside the zone at the origin, so all four items
        // can land before the recycler is offered anything.
        var stack = Carrier(6, new Vector3(0, 0, 20));
        Load(stack, reel, 1);
        Load(stack, popcorn, 2);
        Load(stack, reel, 1);
        var bin = new GameObject("Bin").AddComponent<ModelStackableRecycler>();
        bin.recyclable = [popcorn, Kind("Soda")];
        bin.unstackPoint = new GameObject("Mouth", bin.Transform).Transform;
        Zone(bin, nameof(ModelStackableRecycler.ChannelStack), Vector3.Zero);
        var popcorns = stack.Stack.Where(i => i.Definition == popcorn).ToArray();

        stack.Transform.Parent!.Position = Vector3.Zero;
        Host.RunUntil(() => stack.Count == 3, "the first popcorn taken");
        Host.RunSeconds(1);

        Assert.Equal([reel, reel], stack.Stack.Select(i => i.Definition));
        Assert.All(popcorns, item => Assert.False(item.GameObject.ActiveSelf));
        // A fresh spawn returns one of the two taken popcorns, so they were pooled for reuse.
        Assert.Contains(popcorn.Spawn(), popcorns);
    }
}
