/*
 * Boots level 1, mostly from saves with some nodes built, and checks its scenery and floating
 * labels. Signs, curtains and the street are judged by LevelWorldChecks, which gets this level's
 * parts and layout. The label test is worked out here: BringFilm loads a room, the cashier sells
 * it out, the player collects the coins, and Floating finds the labels showing at each point.
 */
using System.Numerics;
using Marquee.Commons.Stacking.Stacks;
using Marquee.Content.Levels.Level1;
using Marquee.Content.Templates.Cinema;
using Marquee.Content.Templates.World;
using Marquee.Engine.Logging;
using Marquee.Engine.Objects;
using Marquee.Engine.Rendering;
using Marquee.Game.MovieRoom;

namespace Marquee.Tests.Content.Levels;

/// <summary>What the living world adds to level 1: signs that face the camera, floating labels, curtains, the street and the lawns.</summary>
public sealed class Level1WorldTests
{
    [Fact]
    public void The_signs_face_the_camera_stand_off_every_road_and_are_no_obstacle()
    {
        using var run = new Level1Run(Level1Run.Saved(("room2", 1), ("ticketdesk", 1), ("snackbar", 1)));
        run.Host.RunSeconds(2);
        var parts = run.Parts;
        LevelWorldChecks.SignsFaceTheCameraOffTheRoads(run.Host, Signs.Boards.Select(b => b.Text), parts, [parts.Room1, parts.Room2], parts.NextCinema.Transform);
    }

    [Fact]
    public void A_full_room_floats_sold_out_and_its_takings_rise_in_gold_as_the_player_collects_them()
    {
        using var run = new Level1Run(Level1Run.Saved(("ticketdesk", 1), ("cashier", 1)));
        var parts = run.Parts;
        run.Host.RunSeconds(1);
        BringFilm(run, parts.Room1);

        run.Host.RunUntil(() => parts.Room1.IsPlaying.Value, "every seat sold and the film screening", 60 * 120);
        // The label needs some frames to rise above its start, yet must still be showing when it
        // is looked up.
        run.Host.RunFrames(20);
        var soldOut = Assert.Single(Floating(run, RoomTemplate.SoldOutText));
        // The offset is local to the room, so it goes through the room's transform to give the
        // label's starting point in the world.
        var over = parts.Room1.Transform.TransformPoint(RoomTemplate.SoldOutOffset);
        // The label may move only upwards: X and Z must equal the starting point exactly, and the
        // height is compared on its own below.
        Assert.Equal(new Vector2(over.X, over.Z), new Vector2(soldOut.Transform.Position.X, soldOut.Transform.Position.Z));
        Assert.True(soldOut.Transform.Position.Y > over.Y, "SOLD OUT does not rise");

        var pile = parts.Desk.moneyBatch!;
        // Read before the player reaches the pile, because collecting brings the amount down to 0
        // and the label is looked up by this number: 30 coins read "+30".
        var takings = pile.Amount.Value;
        var steer = new PlayerSteering(run.Host, LevelWorldChecks.Floor(run.Host), () => parts.Player.Transform.Position);
        steer.WalkTo(pile.Transform.Position, "onto the desk's coins");
        steer.Wait(() => pile.Amount.Value == 0 && !pile.IsCollecting, "the coins collected", 60 * 5);
        run.Host.RunFrames(10);

        // Single also means one label for the whole sum, not one for each coin.
        var gain = Assert.Single(Floating(run, $"+{takings}"));
        // The expected colour borrows the label's own alpha, so only the hue is compared and a
        // fade does not matter.
        Assert.Equal(TransientLabelTemplate.Money.WithAlpha(gain.color.A), gain.color);
        // Height is left out because the label may already have risen.
        Assert.True(Vector2.Distance(new Vector2(pile.Transform.Position.X, pile.Transform.Position.Z), new Vector2(gain.Transform.Position.X, gain.Transform.Position.Z)) < 0.01f);
        Assert.Empty(run.Host.Log.Entries.Where(e => e.Level != LogLevel.Info).Select(e => e.ToString()));
    }

    [Fact]
    public void The_curtains_of_both_rooms_part_as_the_player_walks_through_their_doors_and_come_to_rest_after()
    {
        using var run = new Level1Run(Level1Run.Saved(("room2", 1)));
        var parts = run.Parts;
        run.Host.RunSeconds(3);
        LevelWorldChecks.CurtainsPartAsThePlayerWalksThrough(run.Host, parts, [parts.Room1, parts.Room2]);
    }

    [Fact]
    public void Cars_drive_the_street_outside_and_a_lawn_of_turned_tufts_lies_either_side_of_the_entrance()
    {
        using var run = new Level1Run();
        LevelWorldChecks.CarsDriveTheStreetPastLawnsOutside(run.Host, Layout.Street, Layout.Lawns, Layout.LawnSize, Layout.FloorMin.Z, Layout.Doors);
    }

    /// <summary>A reel carried into <paramref name="room"/>'s loading zone, as the player's stack brings it.</summary>
    private static void BringFilm(Level1Run run, ModelMovieRoom room)
    {
        var carrier = new GameObject("Carrier");
        carrier.Transform.Position = room.GetComponentInChildren<StackInteractor>()!.Transform.Position;
        var stack = carrier.AddComponent<ModelStack>();
        stack.anchor = carrier.Transform;
        // Every entry is 1, so the carrier's capacity does not depend on the level of Carrying.
        stack.channelCapacity = new(run.Assets.Carrying, [1, 1, 1, 1, 1]);
        var reel = run.Assets.Film.Spawn();
        reel.Transform.Position = carrier.Transform.Position;
        stack.Append(reel);
        run.Host.RunUntil(() => room.FilmLoaded.Value, "the room takes the film", 120);
        // Only after the wait, since the room takes the reel from this carrier's stack. Once
        // destroyed, the carrier no longer stands in the loading zone while the test goes on.
        GameObject.Destroy(carrier);
    }

    /// <summary>The floating labels reading <paramref name="text"/> that show now.</summary>
    private static List<TextLabel> Floating(Level1Run run, string text)
    {
        var roots = new List<GameObject>();
        run.Host.Runtime.Scenes.ActiveScene.GetRootGameObjects(roots);
        // Inactive labels are left out, and the name prefix keeps fixed labels with the same words
        // from being counted.
        return [.. roots.SelectMany(r => r.GetComponentsInChildren<TextLabel>()).Where(l => l.text == text && l.GameObject.ActiveInHierarchy && l.GameObject.Name.StartsWith("Floating Label", StringComparison.Ordinal))];
    }
}
