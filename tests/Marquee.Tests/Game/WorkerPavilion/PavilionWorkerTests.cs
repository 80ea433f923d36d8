/*
 * Tests the hired hand who starts films at a pavilion's call board. Upgrading the crew puts a hand
 * at the trailer; while the pavilion is idle it walks to the board, makes a gesture and starts the
 * preparation, and otherwise it waits at its idle point. The tests watch the hand's state and the
 * pavilion's state side by side, including when the player gets there first. The last test skips
 * the hand and calls many boards directly to check the random choice of cast.
 */
using System.Numerics;
using Marquee.Content.Fixtures.Studio;
using Marquee.Core.Utils;
using Marquee.Engine.Objects;
using Marquee.Game.Pavilion;
using Marquee.Game.WorkerPavilion;
using Marquee.Tests.Game.Pavilion;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Game.WorkerPavilion;

public sealed class PavilionWorkerTests
{
    /// <summary>Frames a hand may take to walk from the trailer to the board.</summary>
    private const int WalkFrames = 60 * 10;

    [Fact]
    public void A_hired_hand_walks_from_the_trailer_to_the_call_board_of_the_idle_pavilion_and_starts_its_next_film_with_cast_0_or_1()
    {
        using var world = new PavilionWorld();
        var board = world.Pavilion.GetComponentInChildren<ComponentPavilionActivator>()!;

        world.Assets.Crew.Upgrade();

        // No frame has run since the upgrade, so the hand must appear at once, and close to the
        // trailer.
        var hand = Assert.Single(world.Parts.Trailer.Current);
        Assert.True(Helper.WithinRadius(hand.Transform.Position, world.Parts.Trailer.Transform.Position, 0.5f));
        var gestures = 0;
        // Counts gestures, which tell whether a hand got as far as using the board.
        hand.ChannelInteract.AddListener(() => gestures++);
        world.Host.RunUntil(() => hand.State is SWorkerPavilionUseActivator, "the hand reaches the board", WalkFrames);
        Assert.Equal(1, gestures);
        // Reaching the board does not start the film yet; the pavilion stays idle until the
        // gesture has had its time.
        Assert.Equal(SPavilionIdle.Value, world.State);
        var reached = world.Host.Clock.Now;

        world.Host.RunUntil(() => world.State == SPavilionPrepare.Value, "the preparation starts", 120);

        // The preparation follows 0.6 seconds after arrival, with one and a half frames of
        // tolerance: 0.575 to 0.625.
        Assert.InRange(world.Host.Clock.Now - reached, 0.6 - (1.5 / 60), 0.6 + (1.5 / 60));
        Assert.InRange(world.Pavilion.CastSelection.Value, 0, 1);
        Assert.True(Helper.WithinRadius(hand.Transform.Position, board.Transform.Position, 0.05f));
        // For unit quaternions a dot product near 1 means the same rotation, so the hand is turned
        // the way the board is.
        Assert.True(Quaternion.Dot(hand.Transform.Rotation, board.Transform.Rotation) > 0.999f);
        Assert.IsType<SWorkerPavilionIdle>(hand.State);
        world.Host.RunSeconds(5);
        Assert.True(Helper.WithinRadius(hand.Transform.Position, hand.IdlePosition, 0.5f), "the hand waits at its idle point while the pavilion is busy");
        Assert.Empty(world.Complaints);
    }

    [Fact]
    public void While_the_pavilion_is_busy_a_hired_hand_waits_at_its_idle_point()
    {
        using var world = new PavilionWorld();
        // Prepared before the hand is hired, so it finds the pavilion busy. Cast 2 is one that a
        // hand does not pick, so finding it unchanged at the end shows that the hand started
        // nothing.
        world.Pavilion.Prepare(2);

        world.Assets.Crew.Upgrade();
        world.Host.RunSeconds(6);

        var hand = Assert.Single(world.Parts.Trailer.Current);
        Assert.IsType<SWorkerPavilionIdle>(hand.State);
        Assert.True(Helper.WithinRadius(hand.Transform.Position, hand.IdlePosition, 0.5f));
        Assert.Equal(2, world.Pavilion.CastSelection.Value);
    }

    [Fact]
    public void A_hand_on_its_way_to_the_board_turns_back_when_the_player_picks_a_cast_first()
    {
        using var world = new PavilionWorld();
        world.WalkTo(PavilionFixtureLayout.CastZone, "the cast zone");
        world.Host.RunSeconds(0.5);
        world.Assets.Crew.Upgrade();
        var hand = Assert.Single(world.Parts.Trailer.Current);
        var gestures = 0;
        hand.ChannelInteract.AddListener(() => gestures++);
        world.Host.RunUntil(() => hand.State is SWorkerPavilionGoActivator, "the hand heads for the board", 10);
        // Lets the hand get under way, so that the player's choice interrupts a walk and not a
        // standing hand.
        world.Host.RunFrames(10);

        // Cast 2 again marks the choice as the player's, since a hand picks 0 or 1.
        world.TapCast(2);

        Assert.Equal(SPavilionPrepare.Value, world.State);
        world.Host.RunFrames(2);
        Assert.IsType<SWorkerPavilionIdle>(hand.State);
        Assert.Equal(hand.IdlePosition, hand.Target);
        world.Host.RunSeconds(5);
        // No gesture means that the hand turned back before using the board.
        Assert.Equal(0, gestures);
        Assert.Equal(2, world.Pavilion.CastSelection.Value);
        Assert.True(Helper.WithinRadius(hand.Transform.Position, hand.IdlePosition, 0.5f));
    }

    [Fact]
    public void Hands_start_films_with_cast_0_or_1_equally_likely()
    {
        // The fixed seed makes the random picks, and so the count below, the same on each run.
        using var host = new TestHost(seed: 7);
        const int pavilions = 400;
        var boards = new ComponentPavilionActivator[pavilions];
        var stages = new ModelPavilion[pavilions];
        for (var i = 0; i < pavilions; i++)
        {
            stages[i] = new GameObject("Pavilion " + i).AddComponent<ModelPavilion>();
            // Each board is a child of its own pavilion, so preparing a board starts that pavilion
            // and no other.
            boards[i] = new GameObject("Board", stages[i].Transform).AddComponent<ComponentPavilionActivator>();
        }

        host.RunFrames(1);
        foreach (var board in boards)
            board.Prepare();

        var casts = stages.Select(p => p.CastSelection.Value).ToArray();
        // Bare pavilions need nothing brought, so each went straight on from its preparation.
        Assert.All(stages, p => Assert.NotEqual(SPavilionIdle.Value, p.PavilionState.Value));
        Assert.All(casts, c => Assert.InRange(c, 0, 1));
        // With 400 even picks the mean is 200 and the standard deviation is sqrt(400 * 0.25) = 10,
        // so the range allows four deviations either way.
        Assert.InRange(casts.Count(c => c == 1), 160, 240);
    }
}
