/*
 * Boots level 2 headless and checks its scenery. Signs, curtains and the street go to
 * LevelWorldChecks with this level's parts and layout, while the camera cable and the banners are
 * looked up here in the active scene. Rooms that a check walks through or measures are saved as
 * built before the boot.
 */
using Marquee.Commons.Rope;
using Marquee.Content.Levels.Level2;
using Marquee.Engine.Objects;
using Marquee.Engine.Physics;

namespace Marquee.Tests.Content.Levels;

/// <summary>What the living world adds to the studio lot: signs that face the camera, curtains, banners, a camera cable, the street and the lawns.</summary>
public sealed class Level2WorldTests
{
    [Fact]
    public void The_signs_face_the_camera_stand_off_every_road_and_are_no_obstacle()
    {
        using var run = new Level2Run(Level2Run.Saved(("ticketdesk", 1), ("room2", 1), ("room3", 1), ("snackbar", 1)));
        run.Host.RunSeconds(2);
        var parts = run.Parts;
        LevelWorldChecks.SignsFaceTheCameraOffTheRoads(run.Host, Signs.Boards.Select(b => b.Text), parts, parts.Rooms, parts.NextStudio.Transform);
    }

    [Fact]
    public void The_curtains_of_all_three_rooms_part_as_the_player_walks_through_their_doors_and_come_to_rest_after()
    {
        // The second and third rooms are saved as built, so that all three have a door to walk
        // through.
        using var run = new Level2Run(Level2Run.Saved(("ticketdesk", 1), ("room2", 1), ("room3", 1)));
        var parts = run.Parts;
        run.Host.RunSeconds(3);
        LevelWorldChecks.CurtainsPartAsThePlayerWalksThrough(run.Host, parts, parts.Rooms);
    }

    [Fact]
    public void Cars_drive_the_street_outside_past_lawns_on_the_pavement_clear_of_the_doors()
    {
        using var run = new Level2Run();
        LevelWorldChecks.CarsDriveTheStreetPastLawnsOutside(run.Host, Layout.Street, Layout.Lawns, Layout.LawnSize, Layout.FloorMin.Z, Layout.Doors);
    }

    [Fact]
    public void The_camera_carts_cable_is_plugged_in_from_the_start_and_two_banners_hang_on_the_lot()
    {
        using var run = new Level2Run();
        run.Host.RunSeconds(2);
        var roots = new List<GameObject>();
        run.Host.Runtime.Scenes.ActiveScene.GetRootGameObjects(roots);

        var cable = Assert.Single(roots.SelectMany(r => r.GetComponentsInChildren<ModelJointRope>()));
        // The cart is found by the start of its name, so exactly one root object may begin with
        // these words.
        var socket = Assert.Single(roots, r => r.Name.StartsWith("Camera Cart", StringComparison.Ordinal)).Transform.Find("Socket")!;
        Assert.Same(socket, cable.GetComponent<ComponentRopeStartAnchor>()!.anchor);
        // The anchor above only says where the cable should start; this checks that it is really
        // attached there.
        Assert.True(cable.IsAttachedTo(socket), "the cable hangs loose");
        // Cloths are counted by the exact name "Banner", so cloth under another name does not
        // disturb the count, but renaming a banner does.
        Assert.Equal(2, roots.SelectMany(r => r.GetComponentsInChildren<Cloth>()).Count(c => c.GameObject.Name == "Banner"));
        LevelChecks.NothingLogged(run.Host);
    }
}
