namespace Marquee.Engine.Navigation;

/// <summary>
/// While the jump table is worked out again row by row, the columns whose diagonal entry changed in the row just done and in the
/// current one, for each of the two diagonals of the pass: a change travels back along a diagonal only from those.
/// </summary>
internal sealed class DiagonalChanges
{
    private int[][] _previous = [[], []];
    private int[][] _current = [[], []];
    private readonly int[] _previousCount = new int[2];
    private readonly int[] _currentCount = new int[2];

    public void Reserve(int width)
    {
        if (_current[0].Length >= width)
            return;
        _previous = [new int[width], new int[width]];
        _current = [new int[width], new int[width]];
    }

    public void Clear()
    {
        Array.Clear(_previousCount);
        Array.Clear(_currentCount);
    }

    /// <summary>The current row becomes the previous one.</summary>
    public void NextRow()
    {
        (_previous, _current) = (_current, _previous);
        for (var i = 0; i < 2; i++)
        {
            _previousCount[i] = _currentCount[i];
            _currentCount[i] = 0;
        }
    }

    public void Add(int dx, int x)
    {
        var i = dx > 0 ? 1 : 0;
        _current[i][_currentCount[i]++] = x;
    }

    /// <summary>The columns changed in the previous row along the diagonal going <paramref name="dx"/>.</summary>
    public ReadOnlySpan<int> Previous(int dx)
    {
        var i = dx > 0 ? 1 : 0;
        return _previous[i].AsSpan(0, _previousCount[i]);
    }
}
