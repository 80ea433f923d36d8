/*
 * Tests a rope that hangs between a fixed base and a movable anchor, from attaching through
 * swinging to reeling in. The Rope, Anchor and Usher helpers build the scene, and each test then
 * steps a TestHost so that the rope's links and drawn line can follow. The end on the anchor is
 * the Tail, the links between it and the base are the Chain, and the line runs from the Tail to
 * the base. The last test replaces direct Attach and Detach calls with a holder that walks up to a
 * rope post.
 */
using System.Numerics;
using Marquee.Commons.Rope;
using Marquee.Content.Templates.World.Ropes;
using Marquee.Engine.Objects;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Commons.Rope;

public sealed class RopeTests
{
    private static readonly Vector3 Base = new(0f, 1f, 0f);

    [Fact]
    public void A_rope_of_the_default_four_links_is_drawn_from_its_end_through_three_links_to_its_base()
    {
        using var host = new TestHost();
        var rope = Rope(Base);
        var anchor = Anchor(new Vector3(2f, 1f, 0f));
        host.RunFrames(1);
        rope.Attach(anchor);
        host.RunFrames(30);

        // The end counts as one of the four links but is exposed as Tail, which leaves three in
        // Chain.
        Assert.Equal(3, rope.Chain.Count);
        Assert.NotNull(rope.Tail);
        var line = rope.Line!;
        Assert.True(line.Enabled);
        Assert.Equal(ModelJointRope.LinePoints, line.PositionCount);
        Assert.Equal(anchor.Position, line.GetPosition(0));
        // The last point is compared with a tolerance, while point 0 must equal the anchor's
        // position exactly.
        Assert.True(Vector3.Distance(Base, line.GetPosition(ModelJointRope.LinePoints - 1)) < 1e-4f);
    }

    [Fact]
    public void A_rope_on_a_moving_anchor_stretches_and_swings_while_its_end_stays_on_the_anchor()
    {
        using var host = new TestHost();
        var rope = Rope(Base);
        var anchor = Anchor(Base);
        host.RunFrames(1);
        rope.Attach(anchor);
        // The second of three chain links, and so the one farthest from both fixed ends.
        var middle = rope.Chain.ElementAt(1);
        var lowest = float.PositiveInfinity;
        var highest = float.NegativeInfinity;
        for (var frame = 0; frame < 240; frame++)
        {
            var t = frame / 60f;
            // The anchor circles the base at radius 2.5 and 2 radians per unit of t. Over 240
            // frames t nears 4, which is about 8 radians and more than a full turn, so the middle
            // link is pulled to both sides in X.
            anchor.Position = Base + new Vector3(2.5f * MathF.Cos(t * 2f), 0f, 2.5f * MathF.Sin(t * 2f));
            host.RunFrames(1);
            Assert.Equal(anchor.Position, rope.Tail!.Transform.Position);
            Assert.Equal(anchor.Position, rope.Line!.GetPosition(0));
            lowest = MathF.Min(lowest, middle.Transform.Position.X);
            highest = MathF.Max(highest, middle.Transform.Position.X);
        }

        Assert.True(highest - lowest > 1f, $"the middle link hardly moved ({lowest} to {highest})");
        // The anchor ends on its circle, so the span is 2.5; a middle link farther from the base
        // than that would have been flung outside the rope.
        var span = Vector3.Distance(Base, anchor.Position);
        Assert.True(Vector3.Distance(Base, middle.Transform.Position) < span, "the middle link is not between the base and the end");
    }

    [Fact]
    public void Detaching_draws_the_links_into_the_base_within_the_default_lerp_and_hides_the_line()
    {
        using var host = new TestHost();
        var rope = Rope(Base);
        var anchor = Anchor(Base + new Vector3(3f, 0f, 0f));
        host.RunFrames(1);
        rope.Attach(anchor);
        host.RunFrames(60);

        rope.Detach();
        Assert.False(rope.IsAttached);
        // A detached rope is anchored to its own transform, which is why the links gather at the
        // base.
        Assert.Same(rope.Transform, rope.Anchor);
        host.RunSeconds(0.3);
        host.RunFrames(1);

        Assert.All(rope.Chain, link => Assert.True(Vector3.Distance(Base, link.Transform.Position) < 1e-3f, $"{link.Transform.Position} is not at the base"));
        // Reeled-in links are left kinematic so that physics no longer moves them; attaching has
        // to undo this.
        Assert.All(rope.Chain, link => Assert.True(link.isKinematic));
        Assert.False(rope.Line!.Enabled);
        Assert.False(rope.IsAttached);
    }

    [Fact]
    public void Attaching_again_while_the_rope_reels_in_keeps_it_attached_after_the_reel_would_have_ended()
    {
        using var host = new TestHost();
        var rope = Rope(Base);
        var first = Anchor(Base + new Vector3(3f, 0f, 0f));
        var second = Anchor(Base + new Vector3(-2f, 0f, 0f));
        host.RunFrames(1);
        rope.Attach(first);
        host.RunFrames(30);

        rope.Detach();
        // Five frames leave the reel unfinished, so the new attachment interrupts it. The full
        // second that follows is longer than a reel takes, which exposes a leftover reel that
        // would hide the line or freeze the links.
        host.RunFrames(5);
        rope.Attach(second);
        host.RunSeconds(1);

        Assert.True(rope.IsAttachedTo(second));
        Assert.True(rope.Line!.Enabled);
        Assert.All(rope.Chain, link => Assert.False(link.isKinematic));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void A_rope_asked_for_fewer_than_one_link_is_reported_by_name_and_built_with_one(int amount)
    {
        using var host = new TestHost();
        var rope = Rope(Base, amount);
        var anchor = Anchor(Base + new Vector3(1f, 0f, 0f));
        host.RunFrames(1);
        rope.Attach(anchor);
        host.RunFrames(10);

        var warning = Assert.Single(host.Log.Warnings);
        Assert.Contains($"rope amount {amount}", warning.Message, StringComparison.Ordinal);
        Assert.Contains("Bad Rope", warning.ContextPath, StringComparison.Ordinal);
        // One link means just the Tail, so Chain is empty and the line runs straight from the
        // anchor to the base.
        Assert.Empty(rope.Chain);
        Assert.Equal(anchor.Position, rope.Line!.GetPosition(0));
        Assert.True(Vector3.Distance(Base, rope.Line.GetPosition(ModelJointRope.LinePoints - 1)) < 1e-4f);
    }

    [Fact]
    public void A_holder_takes_a_free_end_at_the_rope_post_and_gives_it_back_there_and_it_reels_home()
    {
        using var host = new TestHost();
        var post = GameObject.Instantiate(QueuePostTemplates.RopePost());
        var rope = post.GetComponentInChildren<ModelJointRope>()!;
        // Starts four units from the post so that the first frames pass without contact and the
        // move below counts as an arrival.
        var usher = Usher(new Vector3(0f, 0f, -4f));
        host.RunFrames(2);

        usher.Transform.Position = Vector3.Zero;
        host.RunFrames(1);
        Assert.True(usher.Holds(rope));
        Assert.True(rope.IsAttachedTo(usher.Hand));

        usher.Transform.Position = new Vector3(3f, 0f, -2f);
        host.RunFrames(30);
        Assert.True(rope.IsAttachedTo(usher.Hand));
        Assert.Equal(usher.Hand.Position, rope.Tail!.Transform.Position);

        // The same post serves both ways: arriving empty-handed takes the rope, and arriving with
        // its end gives it back. The usher has to leave in between for this to be a new arrival.
        usher.Transform.Position = Vector3.Zero;
        host.RunFrames(1);
        Assert.False(usher.IsAttached);
        Assert.False(rope.IsAttached);
        host.RunSeconds(0.5);
        Assert.False(rope.Line!.Enabled);
    }

    /// <summary>A rope on a fixed base as the rope templates make it.</summary>
    private static ModelJointRope Rope(Vector3 at, int links = 4)
    {
        // The name marks ropes built with an invalid amount, so a test can check that the warning
        // points at the right object.
        var go = new GameObject(links < 1 ? "Bad Rope" : "Rope");
        go.Transform.Position = at;
        return RopeLook.Add(go, links, RopeLook.VelvetWidth, RopeLook.Velvet);
    }

    private static Transform Anchor(Vector3 at)
    {
        var anchor = new GameObject("Anchor").Transform;
        anchor.Position = at;
        return anchor;
    }

    private static RopeHolderComponent Usher(Vector3 at)
    {
        var go = new GameObject("Usher");
        go.Transform.Position = at;
        go.AddComponent<Marquee.Commons.Triggers.TriggerInvoker>();
        var holder = go.AddComponent<RopeHolderComponent>();
        // The hand is a child of the usher, so moving the usher carries an attached rope end
        // along.
        holder.hand = new GameObject("Hand", go.Transform).Transform;
        holder.hand.LocalPosition = new Vector3(0.3f, 0.9f, 0.2f);
        return holder;
    }
}
