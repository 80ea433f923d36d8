/*
 * Searches small maps drawn as text, with S for the start, G for the goal and # for blocked cells.
 * Cells are numbered row by row from the first, so in a map four wide, cell 11 is column 3 of row
 * 2. Jump point search and plain search must give the same answer on each map.
 */
using Marquee.Engine.Navigation;

namespace Marquee.Tests.Engine.Navigation;

public sealed class HandBuiltSearchTests
{
    /// <summary>
    /// The S block and the goal's room meet only where column 1, row 1 touches column 2, row 2;
    /// both cells beside that diagonal are blocked.
    /// </summary>
    private static readonly string[] Squeeze =
    [
        "SS###",
        "SS###",
        "##...",
        "##.G.",
        "##...",
    ];

    private static readonly string[] Stairs =
    [
        "S..#",
        "...#",
        "....",
        "###G",
    ];

    private static readonly string[] Hook =
    [
        "S...",
        "###.",
        "G...",
    ];

    [Fact]
    public void A_diagonal_squeeze_between_two_touching_corners_is_refused()
    {
        var grid = TextGrid.Parse(Squeeze);
        int start = TextGrid.Find(Squeeze, 'S'), goal = TextGrid.Find(Squeeze, 'G');

        Assert.NotEqual(grid.Region[start], grid.Region[goal]);
        Assert.False(new JumpPointSearch().Run(new GridSearch(), grid, start, goal));
        Assert.False(CellAStar.Run(new GridSearch(), grid, start, goal));
    }

    [Theory]
    [MemberData(nameof(Walks))]
    public void A_walk_has_its_exact_cost_and_turns_at_its_exact_cells(string[] rows, float cost, int[] turns)
    {
        var grid = TextGrid.Parse(rows);
        var search = new GridSearch();
        int start = TextGrid.Find(rows, 'S'), goal = TextGrid.Find(rows, 'G');

        Assert.True(search.Find(grid, start, goal));

        Assert.Equal(cost, search.CostTo(goal), 4);
        Assert.Equal(turns, search.Waypoints.ToArray());
        // The same search object is used again, so the turns are read before this and the cost
        // after it belongs to the plain search.
        Assert.True(CellAStar.Run(search, grid, start, goal));
        Assert.Equal(cost, search.CostTo(goal), 4);
    }

    public static TheoryData<string[], float, int[]> Walks() => new()
    {
        // Round the end of the wall: three along, two up, three back.
        { Hook, 8, [0, 3, 11, 8] },

        // Two diagonal steps across the open corner, then round the wall's end; the last diagonal would brush the wall.
        { Stairs, 2 * GridSearch.Diagonal + 2, [0, 10, 11, 15] },
    };
}
