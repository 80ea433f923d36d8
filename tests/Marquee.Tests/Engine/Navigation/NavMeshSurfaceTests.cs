/*
 * Checks what the floor bakes as walkable, when it bakes again and what its queries answer.
 * Obstacles go into a NavLevel before the first step, because that step bakes them into the grid;
 * later changes to them count once UpdateNavMesh is called. Most expected positions follow from an
 * obstacle's half size plus the agent radius of 0.5. The last tests give the surface settings it
 * cannot use as they are, and expect a warning and a floor that still works.
 */
using System.Numerics;
using Marquee.Engine.Logging;
using Marquee.Engine.Navigation;
using Marquee.Engine.Objects;
using Marquee.Engine.Physics;

namespace Marquee.Tests.Engine.Navigation;

public sealed class NavMeshSurfaceTests
{
    [Fact]
    public void The_floor_is_baked_on_its_first_frame_without_the_obstacle_footprints()
    {
        var level = new NavLevel();
        // Turned by 45 degrees, the box has a corner 1.41 from its centre along z, so 1.6 is
        // blocked only because of the radius. The point (1.4, 1.4) from the centre lies 0.98
        // beyond a face and is free, though the box's axis-aligned bounds would cover it.
        level.Obstacle(new Vector3(-5, 1, 0), new Vector3(2, 2, 2), yaw: 45);
        var ball = new GameObject("ball");
        ball.Transform.Position = new Vector3(5, 1, 0);
        // The grown sphere blocks a circle of 1.5: 1.3 along x is inside it, while (1.2, 1.2) is
        // 1.7 away and free. A square of the same size would block both.
        var sphere = ball.AddComponent<SphereCollider>();
        sphere.radius = 1;
        sphere.navMeshObstacle = true;
        // Its underside is at 3, which leaves room for agents to walk beneath.
        var lamp = level.Obstacle(new Vector3(0, 3.5f, 5), new Vector3(2, 1, 2));
        var plain = level.Obstacle(new Vector3(0, 1, -5), new Vector3(2, 2, 2));
        plain.navMeshObstacle = false;
        Assert.False(level.Surface.IsBuilt);

        level.Runtime.Step();

        var surface = level.Surface;
        Assert.True(surface.IsBuilt);
        Assert.False(surface.IsWalkable(new Vector3(-5, 0, 0)));
        Assert.False(surface.IsWalkable(new Vector3(-5, 0, 1.6f)), "the turned box's corner, grown by the agent radius");
        Assert.True(surface.IsWalkable(new Vector3(-5 + 1.4f, 0, 1.4f)), "the corner of the turned box's bounds is free");
        Assert.False(surface.IsWalkable(new Vector3(5 + 1.3f, 0, 0)));
        Assert.True(surface.IsWalkable(new Vector3(5 + 1.2f, 0, 1.2f)), "a sphere's shadow is round");
        Assert.True(surface.IsWalkable(lamp.Transform.Position), "above head height");
        Assert.True(surface.IsWalkable(plain.Transform.Position), "not an obstacle");
        Assert.False(surface.IsWalkable(new Vector3(9.6f, 0, 0)), "agents keep their radius from the floor's edge");
        Assert.True(surface.IsWalkable(new Vector3(9.4f, 0, 0)));
    }

    [Fact]
    public void An_update_rebakes_only_when_an_obstacle_changed()
    {
        var level = new NavLevel();
        var box = level.Obstacle(new Vector3(0, 1, 0), new Vector3(2, 2, 2));
        level.Runtime.Step();
        var version = level.Surface.Version;

        // Nothing changed since the bake, so the version must stay; a rise would mean the floor
        // was baked again for nothing.
        level.Surface.UpdateNavMesh();
        Assert.Equal(version, level.Surface.Version);

        box.Transform.Position = new Vector3(4, 1, 0);
        level.Surface.UpdateNavMesh();
        Assert.NotEqual(version, level.Surface.Version);
        Assert.True(level.Surface.IsWalkable(Vector3.Zero));
        Assert.False(level.Surface.IsWalkable(new Vector3(4, 0, 0)));

        // Read again, so that the next comparison sees only the effect of disabling the box.
        version = level.Surface.Version;
        box.Enabled = false;
        level.Surface.UpdateNavMesh();
        Assert.NotEqual(version, level.Surface.Version);
        Assert.True(level.Surface.IsWalkable(new Vector3(4, 0, 0)));
    }

    [Fact]
    public void Path_queries_say_so_when_they_fall_short()
    {
        var level = new NavLevel();
        // The wall runs the whole width of the floor and parts it into two halves with no way
        // between them.
        level.Obstacle(new Vector3(0, 1, 0), new Vector3(20, 2, 1));
        level.Runtime.Step();
        var path = new NavMeshPath();

        // Start and goal are on the same side with nothing between them, so the path is a single
        // leg of two corners.
        Assert.True(level.Surface.CalculatePath(new Vector3(-3, 0, -3), new Vector3(3, 0, -2), path));
        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
        Assert.Equal(2, path.CornerCount);

        // The goal is across the wall: the query still succeeds, but ends at about z = -1, the
        // near face at -0.5 less the radius.
        Assert.True(level.Surface.CalculatePath(new Vector3(-3, 0, -3), new Vector3(3, 0, 4), path));
        Assert.Equal(NavMeshPathStatus.PathPartial, path.Status);
        Assert.InRange(path.End.Z, -1.1f, -0.95f);

        // A start far off the floor yields no path at all, and the status left in the reused path
        // object by the query before must be replaced.
        Assert.False(level.Surface.CalculatePath(new Vector3(50, 0, 50), Vector3.Zero, path));
        Assert.Equal(NavMeshPathStatus.PathInvalid, path.Status);

        // The point is 5 up while the limit is 2, so height does not count against it. From z =
        // 0.2 the free floor at z = 1 is nearer than that at z = -1.
        Assert.True(level.Surface.SamplePosition(new Vector3(3, 5, 0.2f), 2, out var hit));
        Assert.Equal(new Vector3(3, 0, 1), hit, new Vector3Tolerance(0.01f));
    }

    [Fact]
    public void An_unusable_cell_size_is_replaced_with_a_warning()
    {
        var level = new NavLevel();
        level.Surface.cellSize = 0;
        using var log = Log.Capture();

        level.Runtime.Step();

        Assert.True(log.Has(LogLevel.Warning, "cell size"));
        Assert.True(level.Surface.IsWalkable(Vector3.Zero));
    }

    [Fact]
    public void A_floor_longer_than_the_path_search_reaches_is_baked_with_coarser_cells_and_a_warning()
    {
        // At 0.25 a cell, 10,000 units would take 40,000 cells.
        var level = new NavLevel(10_000, 4);
        using var log = Log.Capture();

        level.Runtime.Step();

        Assert.True(log.Has(LogLevel.Warning, "cells of 0.25 long"));
        Assert.True(level.Surface.Grid.Width <= JumpTable.MaxCellsAlong);
        var path = new NavMeshPath();
        // The route runs nearly the whole length, so the coarser grid must still be searchable
        // from end to end.
        Assert.True(level.Surface.CalculatePath(new Vector3(-4_900, 0, 0), new Vector3(4_900, 0, 0.5f), path));
        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
    }

    private sealed class Vector3Tolerance(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal and so must share a hash code; a constant is
        /// the simple way to ensure that. It suits comparing pairs, not large hash sets.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
