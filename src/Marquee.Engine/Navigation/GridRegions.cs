namespace Marquee.Engine.Navigation;

/// <summary>
/// Numbers the connected areas of walkable cells. Paths never cut corners, so cells touching only diagonally are not connected:
/// four neighbours decide. A destination in another region than the agent's is out of reach.
/// Works on runs of walkable cells along each row, joining each run to the runs of the row before that it overlaps (union-find).
/// </summary>
internal static class GridRegions
{
    private static int[] s_row = [];
    private static int[] s_start = [];
    private static int[] s_end = [];
    private static int[] s_parent = [];
    private static int[] s_label = [];

    public static void Label(NavGrid grid)
    {
        int width = grid.Width, depth = grid.Depth;
        var walkable = grid.Walkable;
        Reserve(grid.CellCount / 2 + depth + 1);
        int runs = 0, previousFirst = 0, previousEnd = 0;
        for (var z = 0; z < depth; z++)
        {
            var row = z * width;
            var first = runs;
            var p = previousFirst;
            for (var x = 0; x < width; x++)
            {
                if (walkable[row + x] == 0)
                    continue;
                var start = x;
                while (x + 1 < width && walkable[row + x + 1] != 0)
                    x++;
                s_row[runs] = z;
                s_start[runs] = start;
                s_end[runs] = x;
                s_parent[runs] = runs;

                // The row before's runs are sorted: skip those ending left of this one, join those overlapping it.
                while (p < previousEnd && s_end[p] < start)
                    p++;
                for (var q = p; q < previousEnd && s_start[q] <= x; q++)
                    Union(runs, q);
                runs++;
            }

            previousFirst = first;
            previousEnd = runs;
        }

        Write(grid.Region, width, grid.CellCount, runs);
    }

    private static void Write(int[] region, int width, int cells, int runs)
    {
        Array.Fill(region, -1, 0, cells);
        Array.Fill(s_label, -1, 0, runs);
        var next = 0;
        for (var r = 0; r < runs; r++)
        {
            var root = Find(r);
            if (s_label[root] < 0)
                s_label[root] = next++;
            Array.Fill(region, s_label[root], s_row[r] * width + s_start[r], s_end[r] - s_start[r] + 1);
        }
    }

    private static int Find(int r)
    {
        while (s_parent[r] != r)
        {
            s_parent[r] = s_parent[s_parent[r]];
            r = s_parent[r];
        }

        return r;
    }

    private static void Union(int a, int b)
    {
        a = Find(a);
        b = Find(b);
        if (a != b)
            s_parent[Math.Max(a, b)] = Math.Min(a, b);
    }

    private static void Reserve(int runs)
    {
        if (s_start.Length >= runs)
            return;
        s_row = new int[runs];
        s_start = new int[runs];
        s_end = new int[runs];
        s_parent = new int[runs];
        s_label = new int[runs];
    }
}
