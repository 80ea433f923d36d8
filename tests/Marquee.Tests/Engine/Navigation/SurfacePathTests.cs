/*
 * Checks the paths of a baked floor against the grid beneath it: their length, their clearance
 * from walls and where they end if the goal is out of reach. Levels are built from boxes and baked
 * by the first step, after which a query fills a NavMeshPath. CellAStar run on the same grid
 * serves as the yardstick for length, and the region labels of the grid as the yardstick for
 * reachability. Tests that change obstacles call UpdateNavMesh before they read the grid or ask
 * for a path again.
 */
using System.Numerics;
using Marquee.Engine.Navigation;

namespace Marquee.Tests.Engine.Navigation;

public sealed class SurfacePathTests
{
    /// <summary>Mazes of walls (centre x, centre z, size x, size z) on a 20×20 floor, each with a start and a destination far apart.</summary>
    public static TheoryData<string, float[][], Vector3, Vector3> Mazes() => new()
    {
        { "a wall with a door", [[-3, 0, 14, 0.5f], [7, 0, 2, 0.5f]], new Vector3(-6, 0, -6), new Vector3(-6, 0, 6) },
        { "a zigzag", [[-2, -4, 16, 0.5f], [2, 0, 16, 0.5f], [-2, 4, 16, 0.5f]], new Vector3(8, 0, -8), new Vector3(8, 0, 8) },
        { "pillars", [[-4, -4, 2, 2], [0, -4, 2, 2], [4, -4, 2, 2], [-4, 0, 2, 2], [0, 0, 2, 2], [4, 0, 2, 2], [-4, 4, 2, 2], [0, 4, 2, 2], [4, 4, 2, 2]], new Vector3(-8, 0, -7), new Vector3(7, 0, 8) },
        { "a comb", [[-6, -3, 0.5f, 14], [-2, 3, 0.5f, 14], [2, -3, 0.5f, 14], [6, 3, 0.5f, 14]], new Vector3(-8, 0, -8), new Vector3(8, 0, 8) },
    };

    [Theory]
    [MemberData(nameof(Mazes))]
    public void A_path_through_a_maze_is_within_two_percent_of_the_grids_shortest_and_keeps_the_radius_from_its_walls(
        string maze, float[][] walls, Vector3 from, Vector3 to)
    {
        var level = new NavLevel();
        // The boxes are 2 high and centred at y = 1, so they stand on the ground. They are kept
        // for the clearance check further down.
        var boxes = walls.Select(w => level.Obstacle(new Vector3(w[0], 1, w[1]), new Vector3(w[2], 2, w[3]))).ToArray();
        level.Runtime.Step();
        var grid = level.Surface.Grid;
        var path = new NavMeshPath();

        Assert.True(level.Surface.CalculatePath(from, to, path), maze);
        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);

        // The grid's shortest walk between the two cells, plus the way from each point to its cell's centre.
        var search = new GridSearch();
        int start = grid.CellAt(from.X, from.Z), goal = grid.CellAt(to.X, to.Z);
        // Costs are counted in cell lengths, hence the factor CellSize in the comparison. They
        // have to be read before the jump point search below reuses the same search object.
        Assert.True(CellAStar.Run(search, grid, start, goal));
        var ends = NavLevel.Flat(from, grid.CellCenter(start)) + NavLevel.Flat(to, grid.CellCenter(goal));
        // The 2 percent is slack over the grid's own shortest walk, so a path that takes the wrong
        // way round a wall fails.
        Assert.True(path.Length <= (search.CostTo(goal) * grid.CellSize + ends) * 1.02f, $"{maze}: {path.Length} against {search.CostTo(goal) * grid.CellSize}");
        // This run replaces the costs in the search object. ShortestCost works in one of its own,
        // so the next line compares the jump point result with a fresh A* result and not with
        // itself.
        Assert.True(new JumpPointSearch().Run(search, grid, start, goal));
        Assert.True(search.CostTo(goal) <= ShortestCost(grid, start, goal) * 1.02f, maze);

        // Walkable cells are those whose centre keeps the radius; anywhere in such a cell is at most half its diagonal nearer.
        var keep = level.Surface.agentRadius - grid.CellSize * MathF.Sqrt(2) / 2;
        // Corners alone would not show a leg that cuts across a wall, so about fifty points along
        // each leg are tested against each box.
        for (var c = 1; c < path.CornerCount; c++)
        {
            for (var t = 0f; t <= 1; t += 0.02f)
            {
                var p = Vector3.Lerp(path.GetCorner(c - 1), path.GetCorner(c), t);
                foreach (var box in boxes)
                    Assert.True(NavLevel.DistanceToBox(p, box) >= keep, $"{maze}: leg {c} passes {NavLevel.DistanceToBox(p, box)} from a wall at {p}");
            }
        }
    }

    /// <summary>
    /// The two walls leave a door from x = 6 to x = 8. The door box covers 5.75 to 8.25 and so
    /// overlaps both walls, which leaves no gap for the bake to find.
    /// </summary>
    [Fact]
    public void Reachability_follows_the_regions_a_rebake_gives()
    {
        var level = new NavLevel();
        level.Obstacle(new Vector3(-2, 1, 0), new Vector3(16, 2, 0.5f));
        level.Obstacle(new Vector3(9, 1, 0), new Vector3(2, 2, 0.5f));
        level.Runtime.Step();
        var surface = level.Surface;
        var path = new NavMeshPath();
        Vector3 south = new(-5, 0, -5), north = new(-5, 0, 5);
        Assert.True(surface.CalculatePath(south, north, path));
        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);

        var door = level.Obstacle(new Vector3(7, 1, 0), new Vector3(2.5f, 2, 0.5f));
        surface.UpdateNavMesh();
        // Differing labels mean that no walk joins the two sides. The path query must agree with
        // them, ending short on the south side.
        Assert.NotEqual(Region(surface, south), Region(surface, north));
        Assert.True(surface.CalculatePath(south, north, path));
        Assert.Equal(NavMeshPathStatus.PathPartial, path.Status);
        Assert.True(path.End.Z < 0, "the partial path stays on the south side");

        // Disabling the box and baking again must join the regions once more, so no label from the
        // closed state may linger.
        door.Enabled = false;
        surface.UpdateNavMesh();
        Assert.Equal(Region(surface, south), Region(surface, north));
        Assert.True(surface.CalculatePath(south, north, path));
        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
    }

    [Fact]
    public void A_destination_out_of_reach_ends_at_the_nearest_reachable_point_of_the_floor_as_it_is_now()
    {
        // A closed room; the destination inside it is nearest to the room's east wall from outside.
        var level = new NavLevel();
        level.Obstacle(new Vector3(0, 1, -2), new Vector3(4.5f, 2, 0.5f));
        level.Obstacle(new Vector3(0, 1, 2), new Vector3(4.5f, 2, 0.5f));
        level.Obstacle(new Vector3(-2, 1, 0), new Vector3(0.5f, 2, 4.5f));
        level.Obstacle(new Vector3(2, 1, 0), new Vector3(0.5f, 2, 4.5f));
        level.Runtime.Step();
        var surface = level.Surface;
        var path = new NavMeshPath();
        // The inside point is 1.2 east of the centre, within the 1.25 that the walls and the
        // radius leave free. The nearest floor outside is at x = 2.75, only 1.55 away, against
        // 2.45 to the north.
        Vector3 from = new(-8, 0, -8), inside = new(1.2f, 0, 0.3f), elsewhere = new(6, 0, 6);
        Assert.True(surface.CalculatePath(from, inside, path));
        Assert.Equal(NavMeshPathStatus.PathPartial, path.Status);
        Assert.True(path.End.X > 2, $"ends east of the room at {path.End}");

        // Asked again, and again after another destination, the answer is the same point.
        var first = path.End;
        Assert.True(surface.CalculatePath(from, elsewhere, path));
        // This query starts from another corner of the same outer region: the end point depends on
        // the destination and the region, not on where the walk begins.
        Assert.True(surface.CalculatePath(new Vector3(8, 0, -8), inside, path));
        Assert.Equal(first, path.End);

        // A block built against the east wall: the nearest point outside is now north of the room, and the re-bake must show it.
        level.Obstacle(new Vector3(3.5f, 1, 0), new Vector3(2.5f, 2, 4.5f));
        surface.UpdateNavMesh();
        Assert.True(surface.CalculatePath(from, inside, path));
        Assert.Equal(NavMeshPathStatus.PathPartial, path.Status);
        Assert.True(path.End.Z > 2, $"ends north of the room at {path.End}");
        var grid = surface.Grid;
        // The search has no distance limit but is confined to the region of the start, so it
        // cannot pick a cell inside the room. The path must end at the destination clamped into
        // that cell.
        var nearest = GridNearest.Find(grid, inside.X, inside.Z, float.PositiveInfinity, Region(surface, from));
        Assert.Equal(grid.ClampIntoCell(nearest, inside.X, inside.Z), path.End);
        Assert.NotEqual(first, path.End);
    }

    /// <summary>
    /// Two points have the same label exactly when they can be reached from each other, which the
    /// tests above rely on. The point must lie on the grid, as the cell index is used unchecked.
    /// </summary>
    private static int Region(NavMeshSurface surface, Vector3 p) => surface.Grid.Region[surface.Grid.CellAt(p.X, p.Z)];

    /// <summary>
    /// Searches with an object of its own, so the costs held by the caller's search stay as they
    /// are. The result is in cell lengths.
    /// </summary>
    private static float ShortestCost(NavGrid grid, int start, int goal)
    {
        var search = new GridSearch();
        Assert.True(CellAStar.Run(search, grid, start, goal));
        return search.CostTo(goal);
    }
}
