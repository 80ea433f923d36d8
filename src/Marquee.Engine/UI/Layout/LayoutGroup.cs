using System.Numerics;
using Marquee.Engine.Objects;
using Marquee.Engine.UI.Typesetting;

namespace Marquee.Engine.UI.Layout;

/// <summary>
/// Places its active children in a row or a column: sizes from their layout sizes when it controls them, spare
/// room shared by flexibility (or by force-expand), and what is left over placed by the child alignment.
/// </summary>
public abstract class LayoutGroup : Behaviour
{
    /// <summary>Space kept free inside the group's edges.</summary>
    public RectOffset padding;

    /// <summary>Gap between neighbouring children.</summary>
    public float spacing;

    /// <summary>Where the children sit when they do not fill the group.</summary>
    public TextAnchor childAlignment = TextAnchor.UpperLeft;

    /// <summary>When true, the group sets its children's widths; otherwise it only places them.</summary>
    public bool childControlWidth;

    /// <summary>When true, the group sets its children's heights; otherwise it only places them.</summary>
    public bool childControlHeight;

    /// <summary>When true, children share spare width even without flexible widths of their own.</summary>
    public bool childForceExpandWidth = true;

    /// <summary>When true, children share spare height even without flexible heights of their own.</summary>
    public bool childForceExpandHeight = true;

    private readonly List<RectTransform> _children = [];
    private readonly List<float>[] _positions = [[], []];
    private readonly List<float>[] _sizes = [[], []];

    /// <summary>The axis children follow each other along: 0 for a row, 1 for a column.</summary>
    protected abstract int MainAxis { get; }

    /// <summary>The group's own sizes, from its children and padding; heights for a group <paramref name="width"/> wide.</summary>
    internal LayoutSize Measure(int axis, float width, ITextMeasurer measurer)
    {
        CollectChildren();
        if (axis == 1)
            Solve(0, width, measurer);
        var along = axis == MainAxis;
        var pad = Padding(axis);
        float min = pad, preferred = pad, flexible = 0;
        for (var i = 0; i < _children.Count; i++)
        {
            var size = ChildSize(i, axis, measurer);
            if (along)
            {
                min += size.Min + spacing;
                preferred += size.Preferred + spacing;
                flexible += size.Flexible;
            }
            else
            {
                min = Math.Max(min, size.Min + pad);
                preferred = Math.Max(preferred, size.Preferred + pad);
                flexible = Math.Max(flexible, size.Flexible);
            }
        }

        if (along && _children.Count > 0)
        {
            min -= spacing;
            preferred -= spacing;
        }

        return new LayoutSize(min, Math.Max(min, preferred), flexible);
    }

    /// <summary>Sets the children's anchors, positions and (when controlled) sizes for a group of <paramref name="size"/>.</summary>
    internal void Arrange(Vector2 size, ITextMeasurer measurer)
    {
        CollectChildren();

        // Widths first: wrapped text needs its width to know its height.
        Solve(0, size.X, measurer);
        Solve(1, size.Y, measurer);
        for (var i = 0; i < _children.Count; i++)
            _children[i].SetInsetFromParentTopLeft(_positions[0][i], _positions[1][i], _sizes[0][i], _sizes[1][i]);
    }

    private float Padding(int axis) => axis == 0 ? padding.Horizontal : padding.Vertical;

    private float StartPadding(int axis) => axis == 0 ? padding.Left : padding.Top;

    private float Alignment(int axis) => axis == 0 ? childAlignment.HorizontalFraction() : childAlignment.VerticalFractionFromTop();

    /// <summary>Offset from the group's edge that places <paramref name="required"/> (without padding) by the alignment.</summary>
    private float StartOffset(int axis, float groupSize, float required) =>
        StartPadding(axis) + ((groupSize - required - Padding(axis)) * Alignment(axis));

    private void Solve(int axis, float groupSize, ITextMeasurer measurer)
    {
        var positions = _positions[axis];
        var sizes = _sizes[axis];
        positions.Clear();
        sizes.Clear();
        if (axis == MainAxis)
            SolveAlong(axis, groupSize, measurer, positions, sizes);
        else
            SolveAcross(axis, groupSize, measurer, positions, sizes);
    }

    private void SolveAlong(int axis, float groupSize, ITextMeasurer measurer, List<float> positions, List<float> sizes)
    {
        var total = Totals(axis, measurer, out var totalMin);
        var pos = StartPadding(axis);
        var perFlexible = 0f;
        var surplus = groupSize - total.Preferred;
        if (surplus > 0)
        {
            if (total.Flexible == 0)
                pos = StartOffset(axis, groupSize, total.Preferred - Padding(axis));
            else
                perFlexible = surplus / total.Flexible;
        }

        // Short of room, every child gives up the same share of the way from its preferred size to its minimum.
        var minToPreferred = total.Preferred == totalMin ? 1f : Math.Clamp((groupSize - totalMin) / (total.Preferred - totalMin), 0f, 1f);
        var control = axis == 0 ? childControlWidth : childControlHeight;
        for (var i = 0; i < _children.Count; i++)
        {
            var size = ChildSize(i, axis, measurer);
            var cell = size.Min + ((size.Preferred - size.Min) * minToPreferred) + (size.Flexible * perFlexible);
            var childSize = control ? cell : CurrentSize(_children[i], axis);
            positions.Add(pos + ((cell - childSize) * Alignment(axis)));
            sizes.Add(childSize);
            pos += cell + spacing;
        }
    }

    private LayoutSize Totals(int axis, ITextMeasurer measurer, out float totalMin)
    {
        float min = Padding(axis), preferred = min, flexible = 0;
        for (var i = 0; i < _children.Count; i++)
        {
            var size = ChildSize(i, axis, measurer);
            min += size.Min + (i > 0 ? spacing : 0);
            preferred += size.Preferred + (i > 0 ? spacing : 0);
            flexible += size.Flexible;
        }

        totalMin = min;
        return new LayoutSize(min, Math.Max(min, preferred), flexible);
    }

    private void SolveAcross(int axis, float groupSize, ITextMeasurer measurer, List<float> positions, List<float> sizes)
    {
        var inner = groupSize - Padding(axis);
        var control = axis == 0 ? childControlWidth : childControlHeight;
        for (var i = 0; i < _children.Count; i++)
        {
            var size = ChildSize(i, axis, measurer);
            var cell = Math.Clamp(inner, size.Min, size.Flexible > 0 ? Math.Max(size.Min, groupSize) : size.Preferred);
            var childSize = control ? cell : CurrentSize(_children[i], axis);
            positions.Add(StartOffset(axis, groupSize, cell) + ((cell - childSize) * Alignment(axis)));
            sizes.Add(childSize);
        }
    }

    private LayoutSize ChildSize(int index, int axis, ITextMeasurer measurer)
    {
        var child = _children[index];
        var control = axis == 0 ? childControlWidth : childControlHeight;
        var expand = axis == 0 ? childForceExpandWidth : childForceExpandHeight;
        LayoutSize size;
        if (control)
        {
            size = LayoutSize.Of(child.GameObject, axis, axis == 1 ? _sizes[0][index] : 0, measurer);
        }
        else
        {
            var current = CurrentSize(child, axis);
            size = new LayoutSize(current, current, 0);
        }

        return expand ? size with { Flexible = Math.Max(size.Flexible, 1) } : size;
    }

    /// <summary>The size the child has by itself: its size delta when its anchors meet on that axis, else its last resolved size.</summary>
    private static float CurrentSize(RectTransform child, int axis)
    {
        var anchorsMeet = axis == 0 ? child.anchorMin.X == child.anchorMax.X : child.anchorMin.Y == child.anchorMax.Y;
        if (anchorsMeet)
            return axis == 0 ? child.sizeDelta.X : child.sizeDelta.Y;
        return axis == 0 ? child.Rect.Width : child.Rect.Height;
    }

    private void CollectChildren()
    {
        _children.Clear();
        var transform = Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            var go = transform.GetChild(i).GameObject;
            if (LayoutSize.TakesPart(go))
                _children.Add(go.GetComponent<RectTransform>()!);
        }
    }
}
