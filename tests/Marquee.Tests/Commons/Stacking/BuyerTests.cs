/*
 * Checks that a buyer takes accepted items off a character's stack and pays coins for them into
 * its pile, and that it takes nothing when it has no pile. Each test loads a carrier far from the
 * buyer, builds the buyer at the origin, and then moves the carrier into its zone so that trading
 * starts. The helper builds the buyer with or without a pile.
 */
using System.Numerics;
using Marquee.Commons.Looting;
using Marquee.Commons.Stacking.Points;
using Marquee.Commons.Stacking.Stacks;
using Marquee.Engine.Objects;

namespace Marquee.Tests.Commons.Stacking;

public sealed class BuyerTests : StackingFixture
{
    private readonly StackableDefinition _poster = Kind("Poster");
    private readonly StackableDefinition _prop = Kind("Prop");
    private readonly StackableDefinition _reel = Kind("Reel");

    [Fact]
    public void A_buyer_takes_accepted_kinds_lowest_first_and_pays_the_first_price_of_each_into_its_pile()
    {
        var stack = Carrier(6, new Vector3(0, 0, 20));
        Load(stack, _reel, 1);
        Load(stack, _prop, 1);
        Load(stack, _poster, 1);
        var (buyer, pile) = Buyer(withPile: true);
        // Index 0 is the lowest item, the reel, so index 1 is the prop loaded after it.
        var prop = stack.Stack[1];

        stack.Transform.Parent!.Position = Vector3.Zero;
        Host.RunUntil(() => pile!.Amount.Value > 0, "the first payment");
        // Stopping at the first payment tells the cases apart: 3 means the prop went first at its
        // first price, while 9 would be its second price and 5 the poster's. The poster then
        // brings the total to 3 + 5 = 8.
        Assert.Equal(3, pile!.Amount.Value);
        Host.RunSeconds(1);

        Assert.Equal(8, pile.Amount.Value);
        Assert.Equal([_reel], stack.Stack.Select(i => i.Definition));
        Assert.False(prop.GameObject.ActiveSelf);
        Assert.Equal(buyer.appendSource!.Position, prop.Transform.Position);
    }

    [Fact]
    public void A_buyer_without_a_coin_pile_keeps_its_hands_off_the_stack_and_says_so()
    {
        var stack = Carrier(6, new Vector3(0, 0, 20));
        Load(stack, _prop, 2);
        Buyer(withPile: false);

        stack.Transform.Parent!.Position = Vector3.Zero;
        Host.RunSeconds(1);

        Assert.Equal(2, stack.Count);
        Assert.Contains(Host.Log.Warnings, w => w.Message.Contains("no coin pile", StringComparison.Ordinal));
    }

    private (ModelStackableBuyer Buyer, ModelLootableBatch? Pile) Buyer(bool withPile)
    {
        var go = new GameObject("Props buyer");
        // Kept inactive until the formulas, hatch, pile and zone are in place, so the buyer never
        // runs half set up.
        go.SetActive(false);
        var buyer = go.AddComponent<ModelStackableBuyer>();
        buyer.config = new BuyerConfiguration
        {
            formulas =
            [
                new() { definition = _prop, price = 3 },
                new() { definition = _prop, price = 9 },
                new() { definition = _poster, price = 5 },
            ],
        };
        var hatch = new GameObject("Hatch", go.Transform);
        hatch.Transform.LocalPosition = new Vector3(0, 1, 3);
        buyer.appendSource = hatch.Transform;
        // The pile is not assigned to the buyer; it only hangs under the buyer's object, and the
        // payment test relies on it being found there.
        var pile = withPile ? new GameObject("Coins", go.Transform).AddComponent<ModelLootableBatch>() : null;
        Zone(buyer, nameof(ModelStackableBuyer.ChannelStack), Vector3.Zero);
        go.SetActive(true);
        return (buyer, pile);
    }
}
