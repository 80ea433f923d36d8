/*
 * Moves a pooled piece along two equal legs, both driven by a single progress value. Start fills a
 * reused flight and launches it; each Step then picks Rise or Fall to place the piece, Land hands
 * it back through its kind, and Clear drops the references. The three points and rotations are
 * fixed at launch, so the piece does not follow a target that moves meanwhile.
 */
using System.Numerics;
using Marquee.Core.Utils;
using Marquee.Engine.Objects;

namespace Marquee.Commons.Looting;

/// <summary>
/// An effect piece's show on one pooled tween: up to a scattered high point growing to full size, then down into its
/// target shrinking away, tumbling between three random rotations; then back to its pool.
/// </summary>
internal sealed class EffectFlight : PooledFlight<EffectFlight>
{
    private const float Leg = LootableDefinition.FlightSeconds;
    private const float Length = 2f * Leg;

    private LootableDefinition? _kind;
    private ModelLootable? _piece;
    private Vector3 _start;
    private Vector3 _middle;
    private Vector3 _end;
    private Quaternion _startRotation;
    private Quaternion _middleRotation;
    private Quaternion _endRotation;

    public static void Start(LootableDefinition kind, ModelLootable piece, Vector3 start, Vector3 middle, Vector3 end, Quaternion startRotation, Quaternion middleRotation, Quaternion endRotation)
    {
        var flight = Take();
        flight._kind = kind;
        flight._piece = piece;
        flight._start = start;
        flight._middle = middle;
        flight._end = end;
        flight._startRotation = startRotation;
        flight._middleRotation = middleRotation;
        flight._endRotation = endRotation;
        flight.Launch(Length);
    }

    protected override void Step(float t)
    {
        var place = _piece!.Transform;
        // Progress becomes seconds, which Leg splits: with legs of 0.3 s, t = 0.75 gives 0.45 s,
        // so Fall runs with s = 0.5.
        var time = t * Length;
        if (time < Leg)
            Rise(place, time / Leg);
        else
            Fall(place, (time - Leg) / Leg);
    }

    protected override void Land() => _kind!.GiveBack(_piece!);

    /// <summary>
    /// Land reads both references, so they can be dropped only after it; an idle flight then keeps
    /// no piece or kind alive.
    /// </summary>
    protected override void Clear()
    {
        _kind = null;
        _piece = null;
    }

    private void Rise(Transform place, float s)
    {
        var eased = EasingCurve.QuadOut(s);
        place.Position = Helper.LerpParabolic(_start, _middle, eased, LootableDefinition.FlightArc);
        place.Rotation = Quaternion.Slerp(_startRotation, _middleRotation, eased);
        place.LocalScale = Vector3.One * Math.Clamp(s, 0f, 1f);
    }

    private void Fall(Transform place, float s)
    {
        var eased = EasingCurve.QuadOut(s);
        place.Position = Helper.LerpParabolic(_middle, _end, eased, LootableDefinition.FlightArc);
        place.Rotation = Quaternion.Slerp(_middleRotation, _endRotation, eased);
        // Scale follows the plain s rather than the eased one, clamped so that overshoot cannot
        // turn it negative.
        place.LocalScale = Vector3.One * (1f - Math.Clamp(s, 0f, 1f));
    }
}
