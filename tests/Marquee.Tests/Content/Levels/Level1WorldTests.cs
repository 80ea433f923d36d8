using System.Numerics;
using Marquee.Commons.Camera;
using Marquee.Commons.Environment.NpcCarSystem;
using Marquee.Commons.Stacking.Stacks;
using Marquee.Content.Levels.Level1;
using Marquee.Content.Templates.Cinema;
using Marquee.Content.Templates.World;
using Marquee.Engine.Logging;
using Marquee.Engine.Navigation;
using Marquee.Engine.Objects;
using Marquee.Engine.Physics;
using Marquee.Engine.Rendering;
using Marquee.Game.MovieRoom;
using Marquee.Game.TicketArea;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Content.Levels;

/// <summary>What the living world adds to level 1: signs that face the camera, floating labels, curtains, the street and the lawns.</summary>
public sealed class Level1WorldTests
{
    /// <summary>How far from a sign's foot a walker's road must keep: the post and a shoulder's width.</summary>
    private const float SignClearance = 0.6f;

    [Fact]
    public void The_signs_face_the_camera_stand_off_every_road_and_are_no_obstacle()
    {
        using var run = new Level1Run(Level1Run.Saved(("room2", 1), ("ticketdesk", 1), ("snackbar", 1)));
        run.Host.RunSeconds(2);
        var scene = run.Host.Runtime.Scenes.ActiveScene;
        var camera = ServiceCamera.Container.Instance!.Transform.Rotation;

        var signs = Signs.Boards.Select(b => scene.FindRoot("Sign " + b.Text)!).ToList();
        foreach (var sign in signs)
        {
            var head = sign.GetComponentInChildren<LookCameraComponent>()!;
            Assert.True(Quaternion.Dot(camera, head.Transform.Rotation) > 0.99999f, $"{sign.Name} does not face the camera");
            Assert.Empty(sign.GetComponentsInChildren<Collider>(includeInactive: true));
        }

        var floor = scene.FindRoot("Floor")!.GetComponent<NavMeshSurface>()!;
        var near = new List<string>();
        foreach (var (what, road) in Roads(run, floor))
        {
            foreach (var sign in signs)
            {
                if (Distance(road, sign.Transform.Position) < SignClearance)
                    near.Add($"{sign.Name} on the road {what}");
            }
        }

        Assert.Empty(near);
    }

    [Fact]
    public void A_full_room_floats_sold_out_and_its_takings_rise_in_gold_as_the_player_collects_them()
    {
        using var run = new Level1Run(Level1Run.Saved(("ticketdesk", 1), ("cashier", 1)));
        var parts = run.Parts;
        run.Host.RunSeconds(1);
        BringFilm(run, parts.Room1);

        run.Host.RunUntil(() => parts.Room1.IsPlaying.Value, "every seat sold and the film screening", 60 * 120);
        run.Host.RunFrames(20);
        var soldOut = Assert.Single(Floating(run, RoomTemplate.SoldOutText));
        var over = parts.Room1.Transform.TransformPoint(RoomTemplate.SoldOutOffset);
        Assert.Equal(new Vector2(over.X, over.Z), new Vector2(soldOut.Transform.Position.X, soldOut.Transform.Position.Z));
        Assert.True(soldOut.Transform.Position.Y > over.Y, "SOLD OUT does not rise");

        var pile = parts.Desk.moneyBatch!;
        var takings = pile.Amount.Value;
        var steer = new PlayerSteering(run.Host, Floor(run), () => parts.Player.Transform.Position);
        steer.WalkTo(pile.Transform.Position, "onto the desk's coins");
        steer.Wait(() => pile.Amount.Value == 0 && !pile.IsCollecting, "the coins collected", 60 * 5);
        run.Host.RunFrames(10);

        var gain = Assert.Single(Floating(run, $"+{takings}"));
        Assert.Equal(TransientLabelTemplate.Money.WithAlpha(gain.color.A), gain.color);
        Assert.True(Vector2.Distance(new Vector2(pile.Transform.Position.X, pile.Transform.Position.Z), new Vector2(gain.Transform.Position.X, gain.Transform.Position.Z)) < 0.01f);
        Assert.Empty(run.Host.Log.Entries.Where(e => e.Level != LogLevel.Info).Select(e => e.ToString()));
    }

    [Fact]
    public void The_curtains_of_both_rooms_part_as_the_player_walks_through_their_doors_and_come_to_rest_after()
    {
        using var run = new Level1Run(Level1Run.Saved(("room2", 1)));
        var parts = run.Parts;
        run.Host.RunSeconds(3);
        var steer = new PlayerSteering(run.Host, Floor(run), () => parts.Player.Transform.Position);

        foreach (var room in new[] { parts.Room1, parts.Room2 })
        {
            var halves = room.GameObject.GetComponentsInChildren<Cloth>().ToArray();
            Assert.Equal(2, halves.Length);
            Assert.All(halves, half => Assert.True(half.IsAsleep, $"{room}'s curtain moves with nobody near"));
            var door = room.Transform.TransformPoint(RoomTemplate.DoorOffset);
            var parted = new bool[halves.Length];
            var watch = new GameObject("Watch").AddComponent<Hook>();
            watch.onUpdate = () =>
            {
                for (var h = 0; h < halves.Length; h++)
                    parted[h] |= halves[h].Vertices.ToArray().Any(p => p.Z > door.Z + 0.15f);
            };

            steer.WalkTo(door + new Vector3(0f, 0f, -1.5f), $"to the door of {room}");
            steer.WalkTo(door + new Vector3(0f, 0f, 1.2f), $"through the door of {room}");
            steer.WalkTo(door + new Vector3(0f, 0f, -2.5f), $"back out of {room}");
            GameObject.Destroy(watch.GameObject);

            Assert.True(parted.All(p => p), $"a half of {room}'s curtain never parted");
            run.Host.RunSeconds(10);
            Assert.All(halves, half => Assert.True(half.IsAsleep, $"{room}'s curtain never came to rest"));
        }
    }

    [Fact]
    public void Cars_drive_the_street_outside_and_a_lawn_of_turned_tufts_lies_either_side_of_the_entrance()
    {
        using var run = new Level1Run();
        var scene = run.Host.Runtime.Scenes.ActiveScene;
        var lanes = new HashSet<float>();
        for (var i = 0; i < 60 * 20; i++)
        {
            run.Host.RunFrames(1);
            foreach (var car in ServiceNpcCarSystem.Cars)
                lanes.Add(MathF.Round(car.Transform.Position.Z, 2));
        }

        float[] expected = [Layout.Street.Z - StreetTemplate.LaneOffset, Layout.Street.Z + StreetTemplate.LaneOffset];
        Assert.Equal(expected, lanes.Order());

        var lawns = new List<GameObject>();
        scene.GetRootGameObjects(lawns);
        lawns.RemoveAll(root => root.Name != "Grass Field(Clone)" && root.Name != "Grass Field");
        Assert.Equal(Layout.Lawns.Length, lawns.Count);
        var entrance = Layout.Doors[0];
        foreach (var lawn in lawns)
        {
            var x = lawn.Transform.Position.X;
            Assert.True(x + (Layout.LawnSize.X / 2f) <= entrance.From || x - (Layout.LawnSize.X / 2f) >= entrance.To, $"a lawn at {x} lies in the entrance");
            Assert.True(lawn.Transform.Position.Z + (Layout.LawnSize.Y / 2f) < Layout.FloorMin.Z, "a lawn lies inside the lobby");
            Assert.True(lawn.Transform.ChildCount > 20, "a lawn without tufts");
        }

        Assert.Empty(run.Host.Log.Entries.Where(e => e.Level != LogLevel.Info).Select(e => e.ToString()));
    }

    /// <summary>A reel carried into <paramref name="room"/>'s loading zone, as the player's stack brings it.</summary>
    private static void BringFilm(Level1Run run, ModelMovieRoom room)
    {
        var carrier = new GameObject("Carrier");
        carrier.Transform.Position = room.GetComponentInChildren<StackInteractor>()!.Transform.Position;
        var stack = carrier.AddComponent<ModelStack>();
        stack.anchor = carrier.Transform;
        stack.channelCapacity = new(run.Assets.Carrying, [1, 1, 1, 1, 1]);
        var reel = run.Assets.Film.Spawn();
        reel.Transform.Position = carrier.Transform.Position;
        stack.Append(reel);
        run.Host.RunUntil(() => room.FilmLoaded.Value, "the room takes the film", 120);
        GameObject.Destroy(carrier);
    }

    /// <summary>The floating labels reading <paramref name="text"/> that show now.</summary>
    private static List<TextLabel> Floating(Level1Run run, string text)
    {
        var roots = new List<GameObject>();
        run.Host.Runtime.Scenes.ActiveScene.GetRootGameObjects(roots);
        return [.. roots.SelectMany(r => r.GetComponentsInChildren<TextLabel>()).Where(l => l.text == text && l.GameObject.ActiveInHierarchy && l.GameObject.Name.StartsWith("Floating Label", StringComparison.Ordinal))];
    }

    private static NavMeshSurface Floor(Level1Run run) => run.Host.Runtime.Scenes.ActiveScene.FindRoot("Floor")!.GetComponent<NavMeshSurface>()!;

    /// <summary>The roads walkers take: the floor's routes between the places they go, and the ticket and snack lines.</summary>
    private static IEnumerable<(string What, Vector3[] Road)> Roads(Level1Run run, NavMeshSurface floor)
    {
        var parts = run.Parts;
        var serving = parts.Desk.queue!.StartPosition;
        var snack = parts.SnackBar.GetComponentInChildren<SnackPoint>()!.Queue!;
        var goals = new List<(string, Vector3, Vector3)>
        {
            ("entrance to desk", parts.Spawner.Transform.Position, serving),
            ("desk to snack bar", serving, snack.StartPosition),
            ("player to the next cinema", parts.Player.Transform.Position, parts.NextCinema.Transform.Position),
        };
        foreach (var room in new[] { parts.Room1, parts.Room2 })
        {
            goals.Add(($"desk to {room}", serving, room.Seats[0].InteractPoint()));
            goals.Add(($"{room} to exit", room.Seats[0].InteractPoint(), parts.Exit.Position));
        }

        foreach (var marker in parts.Markers.Values)
            goals.Add(($"player to {marker}", parts.Player.Transform.Position, marker.Transform.Position));
        var path = new NavMeshPath();
        foreach (var (what, from, to) in goals)
        {
            Assert.True(floor.CalculatePath(from, to, path), $"no road {what}");
            yield return (what, path.Corners.ToArray());
        }

        yield return ("ticket line", Line(parts.Desk.queue!.Spline!));
        yield return ("snack line", Line(snack.Spline!));
    }

    private static Vector3[] Line(Marquee.Engine.Splines.SplineContainer curve) => [.. Enumerable.Range(0, 21).Select(i => curve.EvaluatePosition(i / 20f))];

    /// <summary>Distance on the ground from <paramref name="point"/> to the polyline <paramref name="road"/>.</summary>
    private static float Distance(Vector3[] road, Vector3 point)
    {
        var p = new Vector2(point.X, point.Z);
        var best = float.PositiveInfinity;
        for (var i = 0; i + 1 < road.Length; i++)
        {
            var a = new Vector2(road[i].X, road[i].Z);
            var b = new Vector2(road[i + 1].X, road[i + 1].Z);
            var ab = b - a;
            var t = ab.LengthSquared() > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f) : 0f;
            best = MathF.Min(best, Vector2.Distance(p, a + (ab * t)));
        }

        return best;
    }
}
