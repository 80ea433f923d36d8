using System.Numerics;
using Marquee.Commons.Navigation.Queues;
using Marquee.Engine.Mathematics;
using Marquee.Engine.Objects;
using Marquee.Engine.Splines;

namespace Marquee.Content.Templates.Cinema;

/// <summary>A counter's line: a curve from the serving point through <c>knots</c>, walked in steps, fenced by brass posts and red ropes.</summary>
public static class QueueLine
{
    /// <summary>Distance between neighbouring places in the line.</summary>
    public const float PlaceSpacing = 0.9f;

    /// <summary>How far the ropes run beside the line.</summary>
    private const float FenceOffset = 0.75f;

    private const float PostHeight = 0.9f;

    /// <summary>Adds the curve and the line to <paramref name="on"/>; knots are in its local space, the first is the serving point.</summary>
    public static WalkerQueue Add(GameObject on, Vector3[] knots)
    {
        var spline = on.AddComponent<SplineContainer>();
        foreach (var knot in knots)
            spline.Spline.Add(knot);
        var queue = on.AddComponent<WalkerQueue>();
        var length = 0f;
        for (var i = 1; i < knots.Length; i++)
            length += Vector3.Distance(knots[i - 1], knots[i]);
        queue.step = length > 0f ? PlaceSpacing / length : 1f;
        Fence(on.Transform, knots);
        return queue;
    }

    /// <summary>Posts either side of each knot from the second on, ropes between them; the head of the line stays open.</summary>
    private static void Fence(Transform parent, Vector3[] knots)
    {
        var fence = new GameObject("Fence", parent).Transform;
        for (var i = 1; i < knots.Length; i++)
        {
            var along = Vector3.Normalize(knots[i] - knots[i - 1]);
            var side = Vector3.Cross(Vector3.UnitY, along) * FenceOffset;
            var start = i == 1 ? knots[0] + (along * 0.8f) : knots[i - 1];
            Rope(fence, start + side, knots[i] + side);
            Rope(fence, start - side, knots[i] - side);
        }
    }

    private static void Rope(Transform fence, Vector3 from, Vector3 to)
    {
        Primitives.Cylinder(fence, "Post", from, 0.1f, PostHeight, CinemaPalette.Brass);
        Primitives.Cylinder(fence, "Post", to, 0.1f, PostHeight, CinemaPalette.Brass);
        var rope = Primitives.Box(fence, "Rope", ((from + to) / 2f) + new Vector3(0f, PostHeight - 0.12f, 0f), new Vector3(0.05f, 0.05f, Vector3.Distance(from, to)), CinemaPalette.Velvet);
        rope.Transform.LocalRotation = MathX.LookRotation(Vector3.Normalize(to - from));
    }
}
