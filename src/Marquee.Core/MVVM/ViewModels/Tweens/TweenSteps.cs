using System.Numerics;
using Marquee.Engine.Objects;

namespace Marquee.Core.MVVM.ViewModels.Tweens;

/// <summary>Animation steps several tween bindings share.</summary>
internal static class TweenSteps
{
    /// <summary>Seconds a squash bounce lasts.</summary>
    public const float SquashDuration = 0.3f;

    /// <summary>A full turn in degrees.</summary>
    public const float FullTurn = 360f;

    // The hump k = t(1 - t) widens the sides by k/3 and flattens the height by k/2, so volume roughly holds.
    private const float Widen = 3f;
    private const float Flatten = 2f;

    /// <summary>The squash bounce at progress <paramref name="t"/>: (1, 1, 1) at both ends, (1.0833, 0.875, 1.0833) halfway.</summary>
    public static void Squash(Transform transform, float t)
    {
        var k = t * (1f - t);
        transform.LocalScale = new Vector3(1f + (k / Widen), 1f - (k / Flatten), 1f + (k / Widen));
    }

    /// <summary>
    /// The squash bounce that fills the last <see cref="SquashDuration"/> of a run <paramref name="length"/> seconds
    /// long, at the run's progress <paramref name="t"/>; it ends at exactly one when the run does.
    /// </summary>
    public static void ClosingSquash(Transform transform, float t, float length)
    {
        var into = (t * length) - (length - SquashDuration);
        Squash(transform, t >= 1f ? 1f : Math.Clamp(into / SquashDuration, 0f, 1f));
    }
}
