namespace Marquee.Engine.UI.Events;

/// <summary>Orders hits top-most first: canvas sorting order, then canvas drawing order, then depth within a canvas.</summary>
internal static class RaycastComparer
{
    /// <summary>Cached: sorting with an <see cref="IComparer{T}"/> would wrap it in a new delegate on every sort.</summary>
    public static readonly Comparison<RaycastResult> TopMostFirst = Compare;

    private static int Compare(RaycastResult a, RaycastResult b)
    {
        if (a.Module != b.Module)
        {
            if (a.SortOrderPriority != b.SortOrderPriority)
                return b.SortOrderPriority.CompareTo(a.SortOrderPriority);
            if (a.RenderOrderPriority != b.RenderOrderPriority)
                return b.RenderOrderPriority.CompareTo(a.RenderOrderPriority);
        }

        if (a.SortingLayer != b.SortingLayer)
            return b.SortingLayer.CompareTo(a.SortingLayer);
        if (a.SortingOrder != b.SortingOrder)
            return b.SortingOrder.CompareTo(a.SortingOrder);
        if (a.Depth != b.Depth && a.Module?.Canvas?.RootCanvas == b.Module?.Canvas?.RootCanvas)
            return b.Depth.CompareTo(a.Depth);
        if (a.Distance != b.Distance)
            return a.Distance.CompareTo(b.Distance);
        return a.Index.CompareTo(b.Index);
    }
}
