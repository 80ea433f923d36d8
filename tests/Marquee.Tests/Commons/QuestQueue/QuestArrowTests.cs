/*
 * Checks where arrows are placed, when they appear and when they are given back, for the line
 * system and the mesh system. Tests that hold for both take a kind string, which System turns into
 * an instance, while ArrowOf and CountOf hide the difference between the two types. Placement
 * tests let the arrow settle first and then compare it with positions worked out from an anchor at
 * the origin.
 */
using System.Numerics;
using Marquee.Commons.QuestQueue.Arrows;
using Marquee.Engine.Objects;

namespace Marquee.Tests.Commons.QuestQueue;

public sealed class QuestArrowTests : IDisposable
{
    private readonly ArrowFixture _game = new();

    public static TheoryData<string> Systems => ["line", "mesh"];

    public void Dispose() => _game.Dispose();

    [Theory]
    [MemberData(nameof(Systems))]
    public void A_target_gets_one_arrow_however_often_it_is_added_and_gives_it_back_when_removed(string kind)
    {
        var system = System(kind);
        var desk = ArrowFixture.Target("Desk", new Vector3(3, 0, 3));
        var room = ArrowFixture.Target("Room", new Vector3(-3, 0, 3));
        system.Add([desk, room]);
        system.Add([desk]);
        // The arrow is fetched before the removal, because the system can no longer be asked for
        // it afterwards.
        var arrow = ArrowOf(system, desk)!;

        Assert.Equal(2, CountOf(system));
        Assert.Equal(Vector3.One, arrow.LocalScale);

        // Removing an unknown target, or the same one twice, must neither throw nor take the arrow
        // of the other target.
        system.Remove([ArrowFixture.Target("Unknown", Vector3.Zero)]);
        system.Remove([desk]);
        system.Remove([desk]);

        Assert.Equal(1, CountOf(system));
        Assert.False(arrow.GameObject.ActiveSelf);
    }

    [Theory]
    [MemberData(nameof(Systems))]
    public void The_arrow_of_a_destroyed_target_goes_back_to_its_pool(string kind)
    {
        var system = System(kind);
        var desk = ArrowFixture.Target("Desk", new Vector3(3, 0, 3));
        system.Add([desk]);
        var arrow = ArrowOf(system, desk)!;

        GameObject.Destroy(desk.GameObject);
        // Remove is not called: the system has to notice the destroyed target by itself within
        // these frames.
        _game.Host.RunFrames(2);

        Assert.Equal(0, CountOf(system));
        Assert.False(arrow.GameObject.ActiveSelf);
    }

    [Theory]
    [MemberData(nameof(Systems))]
    public void Without_an_anchor_the_arrows_stay_where_they_are(string kind)
    {
        var system = System(kind);
        var desk = ArrowFixture.Target("Desk", new Vector3(10, 0, 0));
        system.Add([desk]);
        _game.Host.RunFrames(30);
        var line = (system as ServiceQuestArrowLine)?.LineOf(desk);
        // A line is drawn between its points, so its first point is compared as well as its
        // transform. For the mesh system that part is null on both sides and the position alone
        // decides.
        var before = (ArrowOf(system, desk)!.Position, line?.GetPosition(0));

        // The anchor component goes but the player stays and moves five units, so an arrow still
        // following the player would show up as a changed position.
        GameObject.Destroy(_game.Player.GetComponent<ArrowAnchor>()!);
        _game.Player.Transform.Position = new Vector3(0, 0, 5);
        _game.Host.RunFrames(30);

        Assert.Equal(before, (ArrowOf(system, desk)!.Position, line?.GetPosition(0)));
    }

    [Fact]
    public void A_line_runs_at_its_height_from_a_unit_before_the_anchor_to_a_unit_short_of_the_raised_target()
    {
        var system = ArrowFixture.Line();
        var desk = ArrowFixture.Target("Desk", new Vector3(10, 0, 0));
        system.Add([desk]);
        _game.Host.RunFrames(1);
        var line = system.LineOf(desk)!;

        // The line aims at a point 3 above the target, here (10, 3, 0), whose unit direction from
        // the origin is about (0.958, 0.287, 0). Flattened to height 1, the line starts at x =
        // 0.958 and ends at x = 10 - 0.958 = 9.042.
        var raised = new Vector3(10, 3, 0);
        var along = Vector3.Normalize(raised);
        Assert.Equal(2, line.PositionCount);
        AssertClose(Flat(along, 1), line.GetPosition(0));
        AssertClose(Flat(raised - along, 1), line.GetPosition(1));
    }

    [Fact]
    public void Above_a_visible_target_the_mesh_arrow_bobs_between_two_and_four_and_spins_once_every_two_pi_seconds()
    {
        var system = ArrowFixture.Mesh();
        var desk = ArrowFixture.Target("Desk", new Vector3(2, 0, 1));
        system.Add([desk]);
        _game.Host.RunSeconds(3);
        var arrow = system.ArrowOf(desk)!;
        // Starting from the opposite extremes makes the first frame set both bounds.
        float low = float.MaxValue, high = float.MinValue;
        for (var i = 0; i < 400; i++)
        {
            _game.Host.RunFrames(1);
            low = MathF.Min(low, arrow.Position.Y);
            high = MathF.Max(high, arrow.Position.Y);
            Assert.InRange(arrow.Position.X, 1.95f, 2.05f);
            Assert.InRange(Vector3.Dot(arrow.Forward, -Vector3.UnitY), 0.99f, 1.01f);
        }

        // Both ends of the range are tested, so an arrow that stays still or swings less than the
        // full two units fails.
        Assert.InRange(low, 1.99f, 2.1f);
        Assert.InRange(high, 3.9f, 4.01f);
        var time = (float)Marquee.Engine.Timing.Time.GameTime;
        // The arrow points straight down, so its up vector lies flat and shows the spin: along Z
        // at time 0 and along X a quarter turn later, at pi / 2 seconds.
        var spin = new Vector3(MathF.Sin(time), 0, MathF.Cos(time));
        Assert.InRange(Vector3.Dot(arrow.Up, spin), 0.98f, 1.01f);
    }

    [Fact]
    public void For_an_off_screen_target_the_mesh_arrow_circles_the_anchor_at_height_one_pointing_at_it()
    {
        var system = ArrowFixture.Mesh();
        var far = ArrowFixture.Target("Far", new Vector3(200, 0, 50));
        system.Add([far]);
        _game.Host.RunSeconds(3);
        var arrow = system.ArrowOf(far)!;
        // The anchor is at the origin, so the target's normalized position is the direction from
        // the anchor to it.
        var towards = Vector3.Normalize(far.Position);

        for (var i = 0; i < 400; i++)
        {
            _game.Host.RunFrames(1);
            Assert.InRange(arrow.Position.Y, 0.99f, 1.01f);
            // The distance is measured in the ground plane: the arrow keeps between 2 and 4 units
            // from the anchor, give or take 0.05.
            Assert.InRange(new Vector2(arrow.Position.X, arrow.Position.Z).Length(), 1.95f, 4.05f);
            Assert.InRange(Vector3.Dot(arrow.Forward, towards), 0.99f, 1.01f);
        }
    }

    [Fact]
    public void The_queue_points_the_arrows_at_the_current_tasks_targets_while_it_is_open()
    {
        using var game = new QuestFixture();
        game.Host.RunFrames(1);
        // Frames are run by this QuestFixture's host and not by the class's own, so the anchor and
        // the arrow system are created anew after it.
        new GameObject("Player").AddComponent<ArrowAnchor>();
        var system = ArrowFixture.Line();
        var desk = ArrowFixture.Target("Desk", new Vector3(5, 0, 0));
        var room = ArrowFixture.Target("Room", new Vector3(0, 0, 5));
        var build = game.Add<FlagQuest>("desk", q => q.arrowTargets = [desk]);
        game.Add<FlagQuest>("room", q => q.arrowTargets = [room]);
        game.Begin();
        game.Host.RunFrames(2);
        Assert.NotNull(system.LineOf(desk));
        Assert.Null(system.LineOf(room));

        build.flag = true;
        game.Host.RunFrames(1);
        // A finished task loses its arrow before the claim, and the next task's arrow does not
        // appear until the claim has gone through.
        Assert.Equal(0, system.Count);

        game.Claim();
        game.Host.RunSeconds(1.2);
        Assert.NotNull(system.LineOf(room));
        Assert.Equal(1, system.Count);
    }

    [Theory]
    [MemberData(nameof(Systems))]
    public void Moving_the_arrows_allocates_nothing(string kind)
    {
        var system = System(kind);
        // The target 300 units away is there with two near ones, so arrows for distant targets are
        // measured too. The array is created up front to keep it out of the count.
        Transform[] targets = [ArrowFixture.Target("Desk", new Vector3(3, 0, 3)), ArrowFixture.Target("Far", new Vector3(300, 0, 0)), ArrowFixture.Target("Room", new Vector3(-3, 0, 2))];
        system.Add(targets);
        // Arrows are created and first-time work is done in these frames, before counting starts.
        _game.Host.RunFrames(10);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++)
        {
            // Adding targets that already have arrows, on each frame, must be free of allocations
            // as well.
            system.Add(targets);
            _game.Player.Transform.Position = new Vector3(i * 0.05f, 0, 0);
            _game.Host.RunFrames(1);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static IQuestArrowSystem System(string kind) => kind == "line" ? ArrowFixture.Line() : ArrowFixture.Mesh();

    /// <summary>
    /// Gives null for a target without an arrow. A system that is not a line system must be the
    /// mesh one, or the cast throws.
    /// </summary>
    private static Transform? ArrowOf(IQuestArrowSystem system, Transform target) =>
        system is ServiceQuestArrowLine line ? line.LineOf(target)?.Transform : ((ServiceQuestArrowMesh)system).ArrowOf(target);

    private static int CountOf(IQuestArrowSystem system) =>
        system is ServiceQuestArrowLine line ? line.Count : ((ServiceQuestArrowMesh)system).Count;

    private static Vector3 Flat(Vector3 point, float height) => new(point.X, height, point.Z);

    /// <summary>
    /// Distances below a thousandth pass, which absorbs rounding in the normalized directions.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
