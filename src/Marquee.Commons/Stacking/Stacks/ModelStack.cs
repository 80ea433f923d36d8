using System.Numerics;
using Marquee.Commons.Feedback;
using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.Vibration;
using Marquee.Core.DependencyManagement;
using Marquee.Core.MVVM;
using Marquee.Engine.Audio;
using Marquee.Engine.Logging;
using Marquee.Engine.Objects;
using Marquee.Engine.Timing;

namespace Marquee.Commons.Stacking.Stacks;

/// <summary>
/// The column of items a character carries on its back. Items fly onto the top, the column sways behind the
/// anchor, items are taken out by kind, and at most every <see cref="cooldown"/> of real time the stack is offered
/// to every zone it stands in.
/// </summary>
public sealed class ModelStack : ModelBehaviour
{
    /// <summary>The column never holds more items than it has smoothed slots.</summary>
    public const int MaxItems = 300;

    /// <summary>Arc height of the flight onto the column.</summary>
    public const float LandingArc = 2f;

    /// <summary>Where the column stands on the carrier: its up axis is the column's axis, its rotation the items'.</summary>
    public Transform? anchor;

    /// <summary>How quickly the column follows the anchor; higher items follow more slowly.</summary>
    public float lerpForce = 30f;

    /// <summary>Real seconds between two offers of the stack to the zones it stands in.</summary>
    public float cooldown = 0.1f;

    /// <summary>Items landing on this stack, or leaving it, give a light pulse.</summary>
    public bool vibrate;

    /// <summary>The carrying capacity for each level of its node.</summary>
    public ProgressionChannel<int> channelCapacity;

    private readonly Vector3[] _items = new Vector3[MaxItems];
    private int _pendingItems;
    private int _pendingCount;
    private double _readyTime;
    private int _warnedCapacity;
    private bool _warnedAnchor;

    public static Filter<ModelStack> Filter => Locator.Filter<ModelStack>();

    public static Filter<StackInteractor> Interactors => StackInteractor.Filter;

    public static ServiceVibration? Vibration => ServiceVibration.Container.Instance;

    /// <summary>The items held, bottom (0) to top.</summary>
    public List<ModelStackable> Stack { get; } = [];

    /// <summary>While hidden the stack neither interacts nor lays out, and its items are not shown.</summary>
    public bool Hidden { get; private set; }

    /// <summary>The stack is shown and holds at least one item.</summary>
    public ObservableData<bool> IsHolding { get; } = new(false);

    public ObservableData<bool> IsFull { get; } = new(false);

    /// <summary>Capacity of the node's current level, at most <see cref="MaxItems"/>.</summary>
    public int Capacity
    {
        get
        {
            // A negative capacity was reported at load; it holds nothing rather than confuse the weight checks.
            var capacity = Math.Max(0, channelCapacity.Level);
            if (capacity <= MaxItems)
                return capacity;

            // The column has only so many smoothed slots; more would overrun them.
            if (_warnedCapacity != capacity)
            {
                _warnedCapacity = capacity;
                Log.Warning($"ModelStack capacity {capacity} is above its {MaxItems} slots; using {MaxItems}", this);
            }

            return MaxItems;
        }
    }

    public int Count => Stack.Count;

    /// <summary>Summed weight of the items flying onto the stack.</summary>
    public int PendingItems => _pendingItems;

    /// <summary>Weight held plus weight flying in.</summary>
    public int TotalWeight
    {
        get
        {
            var sum = _pendingItems;
            for (var i = 0; i < Stack.Count; i++)
                sum += Stack[i].Weight;
            return sum;
        }
    }

    /// <summary>The anchor's rotation now: landing items turn toward it.</summary>
    internal Quaternion AnchorRotation => Anchor.Rotation;

    private Transform Anchor
    {
        get
        {
            if (anchor is not null)
                return anchor;
            if (!_warnedAnchor)
            {
                _warnedAnchor = true;
                Log.Warning("ModelStack has no anchor; the column stands on the stack's own object", this);
            }

            return Transform;
        }
    }

    /// <summary>An empty stack takes any item; otherwise the item's weight must fit in what is left.</summary>
    public bool CanAccept(StackableDefinition definition)
    {
        if (Count + _pendingCount >= MaxItems)
            return false;
        var total = TotalWeight;
        return total <= 0 || Capacity >= total + definition.weight;
    }

    /// <summary>Flies an item the caller has already taken from elsewhere onto the top; it joins when it lands.</summary>
    public void Append(ModelStackable item) => StackLanding.Start(this, item);

    /// <summary>Takes out the lowest item of exactly <paramref name="definition"/>.</summary>
    public bool TryExtract(StackableDefinition definition, out ModelStackable? item)
    {
        for (var i = 0; i < Stack.Count; i++)
        {
            if (Stack[i].Definition == definition)
                return TakeAt(i, out item);
        }

        item = null;
        return false;
    }

    /// <summary>Takes out the lowest item whose kind is one of <paramref name="kinds"/>.</summary>
    public bool TryExtractAny(StackableDefinition[] kinds, out ModelStackable? item)
    {
        for (var i = 0; i < Stack.Count; i++)
        {
            if (Array.IndexOf(kinds, Stack[i].Definition) >= 0)
                return TakeAt(i, out item);
        }

        item = null;
        return false;
    }

    public ModelStackable? ExtractAny(StackableDefinition[] kinds) => TryExtractAny(kinds, out var item) ? item : null;

    public int CountAny(StackableDefinition[] kinds)
    {
        var count = 0;
        for (var i = 0; i < Stack.Count; i++)
        {
            if (Array.IndexOf(kinds, Stack[i].Definition) >= 0)
                count++;
        }

        return count;
    }

    public bool ContainsAny(StackableDefinition[] kinds)
    {
        for (var i = 0; i < Stack.Count; i++)
        {
            if (Array.IndexOf(kinds, Stack[i].Definition) >= 0)
                return true;
        }

        return false;
    }

    /// <summary>The anchor's position raised along its up axis by <paramref name="extra"/> plus the height of the items held.</summary>
    public Vector3 TopPoint(float extra)
    {
        var h = extra;
        for (var i = 0; i < Stack.Count; i++)
            h += Stack[i].height;
        var place = Anchor;
        return place.Position + (place.Up * h);
    }

    public void SetHidden(bool state)
    {
        Hidden = state;
        IsHolding.Value = false;
        for (var i = 0; i < Stack.Count; i++)
            Stack[i].Visible.Value = !state;
    }

    /// <summary>Counts an item that has started flying in.</summary>
    internal void BeginLanding(ModelStackable item)
    {
        _pendingItems += item.Weight;
        _pendingCount++;
    }

    /// <summary>An item's flight ended: it joins the top of the column.</summary>
    internal void EndLanding(ModelStackable item)
    {
        _pendingItems -= item.Weight;
        _pendingCount--;
        if (Count >= MaxItems)
        {
            // Only a caller that skipped CanAccept gets here; the item goes back rather than overrun the slots.
            Log.Warning($"ModelStack is out of its {MaxItems} slots; {item.GameObject.Name} is given back", this);
            item.Remove();
            return;
        }

        _items[Count] = TopPoint(item.height);
        Stack.Add(item);
        IsFull.Value = Count == Capacity;
        if (vibrate)
        {
            Vibration?.Light();
            Sound.Play(FeedbackSounds.Pickup);
        }
    }

    protected override void Awake()
    {
        var levels = channelCapacity.Levels;
        for (var i = 0; i < levels.Length; i++)
        {
            if (levels[i] < 0)
                Log.Warning($"ModelStack capacity at level {i} is {levels[i]}: a capacity cannot be negative, 0 is used", this);
        }
    }

    protected override void OnEnable() => Filter.Add(this);

    protected override void OnDisable() => Filter.Remove(this);

    protected override void Update()
    {
        if (Hidden)
            return;
        IsHolding.Value = Count > 0;
        var now = Time.RealtimeSinceStartup;
        if (now < _readyTime)
            return;
        _readyTime = now + cooldown;
        foreach (var interactor in Interactors)
            interactor.Interact(this);
    }

    protected override void LateUpdate()
    {
        if (Hidden)
            return;
        var place = Anchor;
        var p = place.Position;
        var u = place.Up;
        var r = place.Rotation;
        var dt = Time.DeltaTime;
        var h = 0f;
        for (var i = 0; i < Stack.Count; i++)
        {
            var item = Stack[i];
            var target = p + (u * h);
            var k = Math.Clamp(dt * lerpForce / MathF.Sqrt(h + item.height), 0f, 1f);
            _items[i] += (target - _items[i]) * k;
            item.Transform.SetPositionAndRotation(_items[i], r);
            h += item.height;
        }
    }

    private bool TakeAt(int index, out ModelStackable? item)
    {
        item = Stack[index];
        Stack.RemoveAt(index);
        IsFull.Value = false;
        return true;
    }
}
