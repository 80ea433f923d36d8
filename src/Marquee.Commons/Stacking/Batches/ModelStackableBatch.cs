using System.Numerics;
using Marquee.Commons.Stacking.Stacks;
using Marquee.Core.MVVM;
using Marquee.Core.Utils;
using Marquee.Engine.Logging;
using Marquee.Engine.Objects;

namespace Marquee.Commons.Stacking.Batches;

/// <summary>
/// A placed pile of items of one kind laid out on a grid: a producer's tray, a shelf, a room's film tray.
/// Characters take from it and put into it through two stack zones; owners spawn into it, pop from it and set
/// its capacity. The checks of amount and capacity live only in the zones' handlers.
/// </summary>
public sealed class ModelStackableBatch : ModelBehaviour
{
    /// <summary>The one item kind the batch holds.</summary>
    public StackableDefinition? definition;

    /// <summary>Origin and orientation of the grid.</summary>
    public Transform? anchor;

    /// <summary>Cell spacing: x between rows, y between layers, z between the items of a row.</summary>
    public Vector3 size = Vector3.One;

    /// <summary>Items per row and rows per layer; both at least 1.</summary>
    public (int x, int y) table = (2, 2);

    /// <summary>Where a stack worker stands to put items in; inside the put zone.</summary>
    public Transform? pushPoint;

    /// <summary>Where a stack worker stands to take items; inside the take zone.</summary>
    public Transform? popPoint;

    /// <summary>Items put in by a vibrating stack give a light pulse when they land.</summary>
    public bool vibrateOnPush;

    private Action<int>? _refresh;
    private bool _warnedAnchor;

    /// <summary>The items held, last pushed on top.</summary>
    public Stack<ModelStackable> Content { get; } = new();

    public ObservableData<int> Capacity { get; } = new(0);

    /// <summary>The number of items held, updated at once on every push and pop.</summary>
    public ObservableData<int> Amount { get; } = new(0);

    public ObservableData<bool> IsFull { get; } = new(false);

    public ObservableData<bool> IsEmpty { get; } = new(false);

    /// <summary>"amount/capacity", for the batch's counter.</summary>
    public ObservableData<string> Label { get; } = new(string.Empty);

    /// <summary>Fired on every change of amount or capacity; views bounce the pile.</summary>
    public Observable Bounce { get; } = new();

    /// <summary>Bound to the take zone: a character standing there takes one item per offer.</summary>
    public Observable<ModelStack> ChannelStackPop { get; } = new();

    /// <summary>Bound to the put zone: a character standing there puts one item of the kind per offer.</summary>
    public Observable<ModelStack> ChannelStackPush { get; } = new();

    public int FreeSlots => Capacity.Value - Amount.Value;

    public int TotalWeight => Amount.Value * (definition?.weight ?? 0);

    /// <summary>The grid's origin: <see cref="anchor"/>, or the batch's own object (with one warning) when none is set.</summary>
    public Transform Anchor
    {
        get
        {
            if (anchor is not null)
                return anchor;
            if (!_warnedAnchor)
            {
                _warnedAnchor = true;
                Log.Warning("ModelStackableBatch has no anchor; the grid starts at the batch's own object", this);
            }

            return Transform;
        }
    }

    /// <summary>Adds an item the caller took from elsewhere: it counts at once and flies to its cell.</summary>
    public void Push(ModelStackable item, bool vibrate) => BatchPush.Start(this, item, vibrate);

    /// <summary>Takes the most recently pushed item out; it stays where it is for the caller to move on.</summary>
    public ModelStackable? Pop()
    {
        if (!Content.TryPop(out var item))
            return null;
        Amount.Value = Content.Count;
        return item;
    }

    /// <summary>A new item of the batch's kind appears at <paramref name="spawnPoint"/> and flies in.</summary>
    public void Spawn(Transform spawnPoint)
    {
        if (definition is null)
        {
            Log.Warning("ModelStackableBatch has no item kind to spawn", this);
            return;
        }

        var item = definition.Spawn();
        item.Init(spawnPoint);
        Push(item, vibrate: false);
    }

    /// <summary>Gives every item back to its pool at once.</summary>
    public void Clear()
    {
        while (Content.TryPop(out var item))
            item.Remove();
        Amount.Value = 0;
    }

    /// <summary>Local offset of grid cell <paramref name="index"/>: rows along z, rows of rows along x, centred, layers upward.</summary>
    public Vector3 GridPos(int index)
    {
        int x = Math.Max(1, table.x), y = Math.Max(1, table.y);
        var c = index % x;
        var b = index / x;
        var r = b % y;
        var l = b / y;
        return new Vector3(size.X * (r - ((y - 1) / 2f)), size.Y * l, size.Z * (c - ((x - 1) / 2f)));
    }

    /// <summary>Puts an item on top of the content and reports the new amount.</summary>
    internal void Add(ModelStackable item)
    {
        Content.Push(item);
        Amount.Value = Content.Count;
    }

    protected override void Awake()
    {
        if (table.x < 1 || table.y < 1)
            Log.Warning($"ModelStackableBatch table {table} must be at least (1, 1); laying out with at least 1 each", this);
        ChannelStackPop.AddListener(OnStackPop);
        ChannelStackPush.AddListener(OnStackPush);
        _refresh = Refresh;
        Amount.AddListener(_refresh);
        Capacity.AddListener(_refresh);
    }

    protected override void OnDestroy() => Clear();

    private void OnStackPop(ModelStack stack)
    {
        if (Amount.Value > 0 && definition is not null && stack.CanAccept(definition) && Pop() is { } item)
            stack.Append(item);
    }

    private void OnStackPush(ModelStack stack)
    {
        if (Amount.Value < Capacity.Value && definition is not null && stack.TryExtract(definition, out var item))
            Push(item!, vibrateOnPush && stack.vibrate);
    }

    private void Refresh(int _)
    {
        IsEmpty.Value = Amount.Value <= 0;
        IsFull.Value = Amount.Value == Capacity.Value;
        Label.Value = FractionLabels.Of(Amount.Value, Capacity.Value);
        Bounce.Invoke();
    }
}
