using Marquee.Engine.Navigation;

namespace Marquee.Tests.Engine.Navigation;

/// <summary>A walkable grid drawn in text, one string a row from z = 0 up: '#' is blocked, anything else walkable. Baked as the floor bakes it.</summary>
internal static class TextGrid
{
    public static NavGrid Parse(params string[] rows)
    {
        var grid = new NavGrid();
        grid.Layout(0, 0, 1, rows[0].Length, rows.Length, 0);
        for (var z = 0; z < rows.Length; z++)
        {
            for (var x = 0; x < rows[z].Length; x++)
                grid.Walkable[z * grid.Width + x] = rows[z][x] == '#' ? (byte)0 : (byte)1;
        }

        grid.Jumps.Build(grid);
        GridRegions.Label(grid);
        return grid;
    }

    /// <summary>The cell of the first place where <paramref name="mark"/> is drawn.</summary>
    public static int Find(string[] rows, char mark)
    {
        for (var z = 0; z < rows.Length; z++)
        {
            var x = rows[z].IndexOf(mark, StringComparison.Ordinal);
            if (x >= 0)
                return z * rows[0].Length + x;
        }

        throw new ArgumentException($"no '{mark}' drawn", nameof(rows));
    }
}
