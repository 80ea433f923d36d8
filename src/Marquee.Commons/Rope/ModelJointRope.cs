using System.Numerics;
using Marquee.Core.MVVM;
using Marquee.Engine.Logging;
using Marquee.Engine.Objects;
using Marquee.Engine.Physics;
using Marquee.Engine.Rendering;
using Marquee.Engine.Splines;

namespace Marquee.Commons.Rope;

/// <summary>
/// A short cord fixed at this object (which carries a physics body and a line renderer): a few spring-jointed links
/// hang from it, and its free end follows an anchor while attached. Each frame the cord is drawn as a smooth curve
/// through the end, the links and the base.
/// </summary>
public sealed class ModelJointRope : ModelBehaviour
{
    /// <summary>Points the drawn curve is sampled at.</summary>
    public const int LinePoints = 128;

    /// <summary>A knot moving less than this (a tenth of a millimetre) leaves the drawn curve as it is.</summary>
    private const float Still = 1e-4f;

    /// <summary>Links the rope is built of (at least 1); the last becomes the free end.</summary>
    public int amount = 4;

    private readonly Stack<Rigidbody> _chain = new();
    private readonly Spline _curve = new();
    private readonly Vector3[] _linePositions = new Vector3[LinePoints];
    private readonly RopeReel _reel;
    private Vector3[] _knots = [];
    private LineRenderer? _line;
    private Rigidbody? _tail;
    private Transform? _anchor;
    private bool _drawn;

    public ModelJointRope() => _reel = new RopeReel(this);

    /// <summary>The links between the base and the end, the one next to the end on top.</summary>
    public IReadOnlyCollection<Rigidbody> Chain => _chain;

    /// <summary>The free end; null before the first frame.</summary>
    public Rigidbody? Tail => _tail;

    /// <summary>What the end follows: the base itself while detached.</summary>
    public Transform Anchor => _anchor ?? Transform;

    public bool IsAttached { get; private set; }

    /// <summary>The line renderer on the base, found on first use.</summary>
    public LineRenderer? Line => _line ??= GetComponent<LineRenderer>();

    /// <summary>Links actually built: <see cref="amount"/>, or 1 when the content asked for fewer.</summary>
    public int LinkCount => Math.Max(1, amount);

    /// <summary>Lets the links swing and the end follow <paramref name="anchor"/>, and shows the line.</summary>
    public void Attach(Transform anchor)
    {
        ArgumentNullException.ThrowIfNull(anchor);
        _reel.Stop();
        SetKinematic(false);
        IsAttached = true;
        if (Line is { } line)
            line.Enabled = true;
        _anchor = anchor;
    }

    /// <summary>Holds the links still, brings the end home and reels the links into the base; the line hides at the end.</summary>
    public void Detach()
    {
        SetKinematic(true);
        _anchor = Transform;
        IsAttached = false;
        _reel.Start();
    }

    public bool IsAttachedTo(Transform anchor) => ReferenceEquals(Anchor, anchor);

    /// <summary>Moves every link toward the base by <paramref name="fraction"/> of the way that is left.</summary>
    internal void GatherLinks(float fraction)
    {
        var home = Transform.Position;
        foreach (var link in _chain)
            link.Transform.Position = Vector3.Lerp(link.Transform.Position, home, fraction);
    }

    /// <summary>Ends a reel: the rope stays home and the line goes out.</summary>
    internal void FinishDetach()
    {
        _anchor = Transform;
        IsAttached = false;
        if (Line is { } line)
            line.Enabled = false;
    }

    protected override void Start()
    {
        BuildChain();
        if (!IsAttached && Line is { } line)
            line.Enabled = false;
    }

    protected override void LateUpdate()
    {
        if (_tail is null)
            return;
        _tail.Transform.Position = Anchor.Position;
        var moved = Gather(0, _tail.Transform.Position);
        var k = 1;
        foreach (var link in _chain)
            moved |= Gather(k++, link.Transform.Position);
        moved |= Gather(k, Transform.Position);
        // A rope at rest between two posts keeps its curve: sampling it again would give the same line.
        if (!moved && _drawn)
            return;
        _drawn = true;
        _curve.SetPositions(_knots);
        _curve.EvaluatePositions(_linePositions);
        Line?.SetPositions(_linePositions);
    }

    /// <summary>Puts knot <paramref name="index"/> at <paramref name="position"/>; true when it moved further than <see cref="Still"/>.</summary>
    private bool Gather(int index, Vector3 position)
    {
        var moved = Vector3.DistanceSquared(_knots[index], position) > Still * Still;
        if (moved)
            _knots[index] = position;
        return moved;
    }

    protected override void OnDestroy() => _reel.Stop();

    private void BuildChain()
    {
        if (amount < 1)
            Log.Warning($"rope amount {amount} is below 1; the rope is built with 1 link", this);
        var previous = GetComponent<Rigidbody>();
        if (previous is null)
            Log.Warning("a rope needs a Rigidbody on its base object; the first link hangs from the world", this);
        for (var i = 0; i < LinkCount; i++)
        {
            var link = RopeLink.Create(this, i, previous);
            _chain.Push(link);
            previous = link;
        }

        _tail = _chain.Pop();
        _tail.isKinematic = true;
        _knots = new Vector3[_chain.Count + 2];
        if (!IsAttached)
            _anchor = Transform;
    }

    private void SetKinematic(bool kinematic)
    {
        foreach (var link in _chain)
            link.isKinematic = kinematic;
    }
}
