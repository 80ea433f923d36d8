using Marquee.Commons.Stacking.Merger;
using Marquee.Commons.Stacking.Stacks;
using Marquee.Engine.Objects;
using Marquee.Engine.Timing;

namespace Marquee.Bench.Production;

/// <summary>
/// Stands in for the player at the snack table: keeps a few candies on its stack, throws away whatever it picks
/// up instead, and every <see cref="ClearInterval"/> seconds clears the combos that the table cannot merge further.
/// </summary>
internal sealed class CandyFeeder : Behaviour
{
    /// <summary>Candies kept on the stack.</summary>
    public const int Carried = 3;

    /// <summary>Seconds between two clearances of the table's finished combos.</summary>
    public const float ClearInterval = 8f;

    private ModelStack? _stack;
    private ModelStackableMerger? _table;
    private StackableDefinition? _candy;
    private StackableDefinition[] _results = [];
    private float _timer;

    /// <summary>Candies handed to the table so far.</summary>
    public int Fed { get; private set; }

    public void Feed(ModelStack stack, ModelStackableMerger table, StackableDefinition candy, StackableDefinition[] results)
    {
        _stack = stack;
        _table = table;
        _candy = candy;
        _results = results;
    }

    protected override void Update()
    {
        if (_stack is null || _table is null || _candy is null)
            return;
        while (_stack.ExtractAny(_results) is { } picked)
            picked.Remove();
        if (_stack.Count + _stack.PendingItems < Carried)
        {
            var candy = _candy.Spawn();
            candy.Transform.Position = _stack.Transform.Position;
            _stack.Append(candy);
            Fed++;
        }

        _timer += Time.DeltaTime;
        if (_timer < ClearInterval)
            return;
        _timer = 0f;
        var cells = _table.Cells;
        for (var i = 0; i < cells.Count; i++)
        {
            if (cells[i].Content?.Definition == _results[^1])
                cells[i].Pop()!.Remove();
        }
    }
}
