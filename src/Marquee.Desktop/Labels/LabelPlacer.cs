using System.Numerics;
using Marquee.Engine.Rendering;
using Rect = Marquee.Engine.UI.Rect;

namespace Marquee.Desktop.Labels;

/// <summary>
/// Places world labels on screen so none overlaps another, the HUD or the player, and none leaves the screen: pinned
/// labels (signs) first where they are, then the free ones by size and nearness, each at the nearest free spot
/// around where it wants to be (or last frame's spot, if hardly further, so labels do not hop about); a label with no free spot near
/// it is left out. Reuses its buffers, so a frame allocates nothing once the labels are known.
/// </summary>
internal sealed class LabelPlacer
{
    /// <summary>Gap kept between labels, and between labels and the screen's edge, in pixels.</summary>
    public const float Gap = 2f;

    /// <summary>How far a free label may be moved, in its own heights.</summary>
    public const int Reach = 4;

    /// <summary>How much further, in its own heights, last frame's spot may be than the nearest free one and still be kept.</summary>
    public const float Stickiness = 1f;

    /// <summary>Remembered shifts kept before they are all forgotten.</summary>
    private const int ForgetAbove = 512;

    private readonly List<Rect> _taken = [];
    private readonly List<int> _order = [];
    private readonly List<Vector2> _tries = [];
    private readonly Dictionary<TextLabel, Vector2> _lastShift = [];
    private readonly Comparison<int> _compare;
    private readonly Comparison<Vector2> _nearest = static (a, b) => a.LengthSquared().CompareTo(b.LengthSquared());
    private List<LabelBox> _boxes = [];

    public LabelPlacer() => _compare = Compare;

    /// <summary>Places <paramref name="boxes"/> in place, clear of <paramref name="keepOut"/>, on a screen of <paramref name="screen"/>.</summary>
    public void Place(List<LabelBox> boxes, List<Rect> keepOut, Vector2 screen)
    {
        // Labels come and go with their objects; forgetting every shift now and then keeps the memory small.
        if (_lastShift.Count > ForgetAbove)
            _lastShift.Clear();
        _boxes = boxes;
        _taken.Clear();
        _order.Clear();
        for (var i = 0; i < boxes.Count; i++)
            _order.Add(i);
        _order.Sort(_compare);
        for (var o = 0; o < _order.Count; o++)
        {
            var i = _order[o];
            var box = boxes[i];
            box.Shown = TryPlace(ref box, keepOut, screen);
            boxes[i] = box;
            if (box.Shown)
                _taken.Add(box.Placed);
        }
    }

    private bool TryPlace(ref LabelBox box, List<Rect> keepOut, Vector2 screen)
    {
        // A label of something off the screen is not pulled in: only one that reaches over the edge is.
        if (box.Anchor.X < 0 || box.Anchor.Y < 0 || box.Anchor.X > screen.X || box.Anchor.Y > screen.Y)
        {
            _lastShift.Remove(box.Label);
            return false;
        }

        var wanted = box.Wanted;
        Candidates(box, wanted);
        var found = false;
        var best = Vector2.Zero;
        for (var t = 0; t < _tries.Count && !found; t++)
        {
            if (Free(wanted, _tries[t], keepOut, screen, out _))
            {
                best = _tries[t];
                found = true;
            }
        }

        // Last frame's spot wins while it is free and not much further than the nearest: labels do not hop about.
        if (_lastShift.TryGetValue(box.Label, out var last) && (!found || last.Length() <= best.Length() + (wanted.Height * Stickiness))
            && Free(wanted, last, keepOut, screen, out _))
        {
            best = last;
            found = true;
        }

        if (!found || !Free(wanted, best, keepOut, screen, out var placed))
        {
            _lastShift.Remove(box.Label);
            return false;
        }

        box.Placed = placed;
        _lastShift[box.Label] = best;
        return true;
    }

    private bool Free(Rect wanted, Vector2 shift, List<Rect> keepOut, Vector2 screen, out Rect placed)
    {
        placed = Inside(new Rect(wanted.X + shift.X, wanted.Y + shift.Y, wanted.Width, wanted.Height), screen);
        return placed.Width > 0 && IsFree(placed, keepOut);
    }

    /// <summary>No shift, then steps down, up and aside, nearest first.</summary>
    private void Candidates(in LabelBox box, Rect wanted)
    {
        _tries.Clear();
        _tries.Add(Vector2.Zero);
        if (box.Pinned)
            return;
        var up = (wanted.Height / 2f) + Gap;
        var side = (wanted.Width / 2f) + Gap;
        for (var k = 1; k <= Reach * 2; k++)
        {
            _tries.Add(new Vector2(0, up * k));
            _tries.Add(new Vector2(0, -up * k));
            if (k <= 2)
            {
                _tries.Add(new Vector2(side * k, 0));
                _tries.Add(new Vector2(-side * k, 0));
                _tries.Add(new Vector2(side * k, up * k));
                _tries.Add(new Vector2(-side * k, up * k));
            }
        }

        _tries.Sort(_nearest);
    }

    private bool IsFree(Rect rect, List<Rect> keepOut)
    {
        var padded = rect.Inset(-Gap, -Gap, -Gap, -Gap);
        for (var i = 0; i < _taken.Count; i++)
        {
            if (padded.Overlaps(_taken[i]))
                return false;
        }

        for (var i = 0; i < keepOut.Count; i++)
        {
            if (rect.Overlaps(keepOut[i]))
                return false;
        }

        return true;
    }

    /// <summary>Moved just inside the screen's edges; empty when it is larger than the screen.</summary>
    private static Rect Inside(Rect rect, Vector2 screen)
    {
        if (rect.Width > screen.X - (2 * Gap) || rect.Height > screen.Y - (2 * Gap))
            return default;
        var x = Math.Clamp(rect.X, Gap, screen.X - Gap - rect.Width);
        var y = Math.Clamp(rect.Y, Gap, screen.Y - Gap - rect.Height);
        return rect with { X = x, Y = y };
    }

    /// <summary>Pinned first, then larger text, then nearer, then the order the scene gave.</summary>
    private int Compare(int a, int b)
    {
        var x = _boxes[a];
        var y = _boxes[b];
        if (x.Pinned != y.Pinned)
            return x.Pinned ? -1 : 1;
        var size = y.PixelSize.CompareTo(x.PixelSize);
        if (size != 0)
            return size;
        var depth = x.Depth.CompareTo(y.Depth);
        return depth != 0 ? depth : a.CompareTo(b);
    }
}
