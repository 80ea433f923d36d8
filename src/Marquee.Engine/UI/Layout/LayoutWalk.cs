/*
 * Resolves a canvas's tree from the top down: Contents takes an object whose rectangle is already
 * applied, and Visit resolves each child against it before calling Contents on that child. Clip
 * and alpha travel as arguments, so a change made by one object reaches its descendants but not
 * its siblings. Graphics are appended to the canvas's list on the way, parents before children.
 */
using System.Numerics;
using Marquee.Engine.Objects;
using Marquee.Engine.UI.Typesetting;
using Marquee.Engine.UI.Widgets;

namespace Marquee.Engine.UI.Layout;

/// <summary>One pass of <see cref="CanvasLayout"/> over a canvas's tree, parents before children.</summary>
internal readonly struct LayoutWalk(Canvas canvas, ITextMeasurer measurer)
{
    /// <summary>What lies on an object whose rectangle is resolved: masks, groups and graphics, then its children.</summary>
    public void Contents(GameObject go, RectTransform rect, Rect clip, float alpha)
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case CanvasGroup { IsActiveAndEnabled: true } group:
                    // Alphas multiply down the tree: 0.5 under a parent's 0.5 gives 0.25, or 0.5
                    // when parent groups are ignored.
                    alpha = Math.Clamp(group.alpha, 0f, 1f) * (group.ignoreParentGroups ? 1f : alpha);
                    break;
                case RectMask { IsActiveAndEnabled: true }:
                    // Narrows the clip for the children only; this object's own graphics are
                    // culled against rect.ClipRect, which was stored earlier.
                    clip = Rect.Intersect(clip, rect.CanvasRect);
                    break;
                case LayoutGroup { IsActiveAndEnabled: true } layout:
                    // Must precede the walk into the children, because Visit reads their anchors,
                    // position and size.
                    layout.Arrange(rect.Rect.Size, measurer);
                    break;
            }
        }

        // A second loop, so that the alpha is final even when a graphic stands before the
        // CanvasGroup among the components.
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { IsActiveAndEnabled: true } graphic)
                Register(graphic, rect, alpha);
        }

        Children(go, rect, clip, alpha);
    }

    private void Children(GameObject go, RectTransform parent, Rect clip, float alpha)
    {
        var transform = go.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
            Visit(transform.GetChild(i).GameObject, parent, clip, alpha);
    }

    private void Visit(GameObject go, RectTransform parent, Rect clip, float alpha)
    {
        if (!go.ActiveInHierarchy)
            return;
        if (go.GetComponent<RectTransform>() is not { } rect)
        {
            // A plain holder object (bindings, say) passes its parent's rectangle through to its children.
            Children(go, parent, clip, alpha);
            return;
        }

        // Fit may change sizeDelta, which ResolveIn reads next.
        Fit(go, rect, parent.Rect);
        var local = RectTransform.ResolveIn(parent.Rect, rect.anchorMin, rect.anchorMax, rect.pivot, rect.anchoredPosition, rect.sizeDelta, out var pivotInParent);
        var transform = go.Transform;
        var scale = transform.LocalScale;
        var turn = RectTransform.Turn(parent.CanvasTurn, RectTransform.TurnOf(transform.LocalRotation));
        rect.Apply(local, parent.LocalToCanvas(pivotInParent), parent.CanvasScale * new Vector2(scale.X, scale.Y), turn, clip, canvas);
        Contents(go, rect, clip, alpha);
    }

    private void Fit(GameObject go, RectTransform rect, Rect parent)
    {
        if (go.GetComponent<ContentSizeFitter>() is not { IsActiveAndEnabled: true } fitter)
            return;
        // The anchors already give this much size, so sizeDelta holds only the rest: a fitted 300
        // across a span of 400 stores -100.
        var span = (rect.anchorMax - rect.anchorMin) * parent.Size;
        if (fitter.FittedSize(0, 0, measurer) is { } width)
            rect.sizeDelta = rect.sizeDelta with { X = width - span.X };
        // Uses the width as just fitted, since the height of wrapped text depends on it.
        if (fitter.FittedSize(1, span.X + rect.sizeDelta.X, measurer) is { } height)
            rect.sizeDelta = rect.sizeDelta with { Y = height - span.Y };
    }

    private void Register(Graphic graphic, RectTransform rect, float alpha)
    {
        var graphics = canvas.Graphics;
        // Taken before the add, so the first graphic in an empty list gets 0 and children rank
        // above their parents.
        graphic.Depth = graphics.Count;
        graphics.Add(graphic);
        graphic.InheritedAlpha = alpha;
        graphic.Culled = !rect.ClipRect.Overlaps(rect.CanvasRect);
        graphic.OnLayout(measurer);
    }
}
