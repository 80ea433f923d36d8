using System.Numerics;

namespace Marquee.Engine.Physics;

/// <summary>A spring between two cloth particles and its length at rest; bend springs skip a particle.</summary>
internal readonly record struct ClothSpring(int A, int B, float Rest, bool IsBend)
{
    /// <summary>The springs of a grid: along rows and columns, across each cell, and over every second particle.</summary>
    public static ClothSpring[] Grid(int columns, int rows, Vector3[] rest)
    {
        var springs = new List<ClothSpring>();
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < columns; c++)
            {
                var i = (r * columns) + c;
                if (c + 1 < columns)
                    springs.Add(Make(i, i + 1, rest, false));
                if (r + 1 < rows)
                    springs.Add(Make(i, i + columns, rest, false));
                if (c + 1 < columns && r + 1 < rows)
                {
                    springs.Add(Make(i, i + columns + 1, rest, false));
                    springs.Add(Make(i + 1, i + columns, rest, false));
                }

                if (c + 2 < columns)
                    springs.Add(Make(i, i + 2, rest, true));
                if (r + 2 < rows)
                    springs.Add(Make(i, i + (2 * columns), rest, true));
            }
        }

        return [.. springs];
    }

    private static ClothSpring Make(int a, int b, Vector3[] rest, bool bend) => new(a, b, Vector3.Distance(rest[a], rest[b]), bend);
}
