using System.Numerics;
using Marquee.Commons.Camera;
using Marquee.Commons.Environment.NpcCarSystem;
using Marquee.Content.Levels;
using Marquee.Content.Templates.Cinema;
using Marquee.Content.Templates.World;
using Marquee.Engine.Navigation;
using Marquee.Engine.Objects;
using Marquee.Engine.Physics;
using Marquee.Game.MovieRoom;
using Marquee.Game.TicketArea;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Content.Levels;

/// <summary>What the living world of every cinema level is checked for in the same way: signs, curtains, the street and its lawns.</summary>
internal static class LevelWorldChecks
{
    /// <summary>How far from a sign's foot a walker's road must keep: the post and a shoulder's width.</summary>
    private const float SignClearance = 0.6f;

    public static NavMeshSurface Floor(TestHost host) => host.Runtime.Scenes.ActiveScene.FindRoot("Floor")!.GetComponent<NavMeshSurface>()!;

    /// <summary>The signs reading <paramref name="texts"/> face the camera, have no collider and stand off every road walkers take.</summary>
    public static void SignsFaceTheCameraOffTheRoads(TestHost host, IEnumerable<string> texts, CinemaParts parts, IReadOnlyList<ModelMovieRoom> rooms, Transform next)
    {
        var scene = host.Runtime.Scenes.ActiveScene;
        var camera = ServiceCamera.Container.Instance!.Transform.Rotation;
        var signs = texts.Select(text => scene.FindRoot("Sign " + text) ?? throw new Xunit.Sdk.XunitException($"no sign {text}")).ToList();
        foreach (var sign in signs)
        {
            var head = sign.GetComponentInChildren<LookCameraComponent>()!;
            Assert.True(Quaternion.Dot(camera, head.Transform.Rotation) > 0.99999f, $"{sign.Name} does not face the camera");
            Assert.Empty(sign.GetComponentsInChildren<Collider>(includeInactive: true));
        }

        var near = new List<string>();
        foreach (var (what, road) in Roads(parts, Floor(host), rooms, next))
        {
            foreach (var sign in signs)
            {
                if (Distance(road, sign.Transform.Position) < SignClearance)
                    near.Add($"{sign.Name} on the road {what}");
            }
        }

        Assert.Empty(near);
    }

    /// <summary>Each built room's curtain hangs still, parts as the player walks in and out through its door, and comes to rest after.</summary>
    public static void CurtainsPartAsThePlayerWalksThrough(TestHost host, LevelParts parts, IEnumerable<ModelMovieRoom> rooms)
    {
        var steer = new PlayerSteering(host, Floor(host), () => parts.Player.Transform.Position);
        foreach (var room in rooms)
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
            host.RunSeconds(10);
            Assert.All(halves, half => Assert.True(half.IsAsleep, $"{room}'s curtain never came to rest"));
        }
    }

    /// <summary>
    /// Over 20 seconds cars drive both lanes of the street at <paramref name="street"/>; a lawn of tufts lies at each of
    /// <paramref name="lawns"/>, outside the front wall (at <paramref name="front"/>) and clear of every door.
    /// </summary>
    public static void CarsDriveTheStreetPastLawnsOutside(TestHost host, Vector3 street, Vector3[] lawns, Vector2 lawnSize, float front, (float From, float To)[] doors)
    {
        var lanes = new HashSet<float>();
        for (var i = 0; i < 60 * 20; i++)
        {
            host.RunFrames(1);
            foreach (var car in ServiceNpcCarSystem.Cars)
                lanes.Add(MathF.Round(car.Transform.Position.Z, 2));
        }

        float[] expected = [street.Z - StreetTemplate.LaneOffset, street.Z + StreetTemplate.LaneOffset];
        Assert.Equal(expected, lanes.Order());

        var placed = new List<GameObject>();
        host.Runtime.Scenes.ActiveScene.GetRootGameObjects(placed);
        placed.RemoveAll(root => root.Name != "Grass Field(Clone)" && root.Name != "Grass Field");
        Assert.Equal(lawns.Length, placed.Count);
        foreach (var lawn in placed)
        {
            var x = lawn.Transform.Position.X;
            foreach (var door in doors)
                Assert.True(x + (lawnSize.X / 2f) <= door.From || x - (lawnSize.X / 2f) >= door.To, $"a lawn at {x} lies in a door");
            Assert.True(lawn.Transform.Position.Z + (lawnSize.Y / 2f) < front, "a lawn lies inside the lobby");
            Assert.True(lawn.Transform.ChildCount > 20, "a lawn without tufts");
        }

        LevelChecks.NothingLogged(host);
    }

    /// <summary>The roads walkers take: the floor's routes between the places they go, and the ticket and snack lines.</summary>
    private static IEnumerable<(string What, Vector3[] Road)> Roads(CinemaParts parts, NavMeshSurface floor, IReadOnlyList<ModelMovieRoom> rooms, Transform next)
    {
        var serving = parts.Desk.queue!.StartPosition;
        var snack = parts.SnackBar.GetComponentInChildren<SnackPoint>()!.Queue!;
        var goals = new List<(string, Vector3, Vector3)>
        {
            ("entrance to desk", parts.Spawner.Transform.Position, serving),
            ("desk to snack bar", serving, snack.StartPosition),
            ("player to the next level", parts.Player.Transform.Position, next.Position),
        };
        foreach (var room in rooms)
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
