/*
 * Compares jump point search with plain cell-by-cell search on random floors strewn with turned
 * boxes. For each random pair of points both must agree with the grid's regions on whether a walk
 * exists, and their costs must be close. The surface's own path between the points is then checked
 * leg by leg for a clear line.
 */
using System.Numerics;
using Marquee.Engine.Navigation;

namespace Marquee.Tests.Engine.Navigation;

public sealed class GridSearchTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Jump_points_find_the_walks_plain_search_finds_and_their_legs_stay_on_the_floor(int seed)
    {
        var random = new Random(seed);
        var level = new NavLevel(30, 30);
        for (var i = 0; i < 25; i++)
        {
            var size = new Vector3(0.5f + random.NextSingle() * 4, 2, 0.5f + random.NextSingle() * 4);
            level.Obstacle(new Vector3(random.NextSingle() * 28 - 14, 1, random.NextSingle() * 28 - 14), size, random.NextSingle() * 90);
        }

        // The obstacles are placed before this frame runs, and the grid is read only after it.
        level.Runtime.Step();
        var grid = level.Surface.Grid;
        var search = new GridSearch();
        var path = new NavMeshPath();
        var compared = 0;
        for (var i = 0; i < 2000 && compared < 150; i++)
        {
            var a = new Vector3(random.NextSingle() * 30 - 15, 0, random.NextSingle() * 30 - 15);
            var b = new Vector3(random.NextSingle() * 30 - 15, 0, random.NextSingle() * 30 - 15);
            int start = grid.CellAt(a.X, a.Z), goal = grid.CellAt(b.X, b.Z);
            if (start < 0 || goal < 0)
                continue;
            var sameRegion = grid.Region[start] == grid.Region[goal];
            var jumped = new JumpPointSearch().Run(search, grid, start, goal);
            // Read before the plain search runs: that reuses the same search object, and CostTo
            // then gives its cost.
            var jumpedCost = search.CostTo(goal);
            Assert.Equal(sameRegion, jumped);
            Assert.Equal(sameRegion, CellAStar.Run(search, grid, start, goal));
            if (!sameRegion)
                continue;
            // The jump point walk may cost up to 5% more; the small constant covers rounding when
            // the cost is near zero.
            Assert.True(jumpedCost <= search.CostTo(goal) * 1.05f + 1e-3f, $"jump points walk {jumpedCost} cells where {search.CostTo(goal)} do");

            Assert.True(level.Surface.CalculatePath(a, b, path));
            for (var c = 1; c < path.CornerCount; c++)
                Assert.True(GridLineOfSight.Clear(grid, path.GetCorner(c - 1), path.GetCorner(c)), $"leg {c} of {a} -> {b} leaves the floor");
            compared++;
        }

        // Without this, a floor with few connected pairs would pass after comparing next to
        // nothing.
        Assert.True(compared == 150, $"only {compared} walks compared");
    }
}
