/*
 * Carries a collected piece from where it lay to a moving target: Start fills a flight taken from
 * the pool and launches it, Step places the piece by progress, and Land returns it through its
 * kind.
 */
using System.Numerics;
using Marquee.Commons.Feedback;
using Marquee.Core.Utils;
using Marquee.Engine.Audio;
using Marquee.Engine.Objects;

namespace Marquee.Commons.Looting;

/// <summary>A piece's flight into its collector, homing on it as it moves and shrinking away, then back to its pool.</summary>
internal sealed class PieceCollect : PooledFlight<PieceCollect>
{
    private LootableDefinition? _kind;
    private ModelLootable? _piece;
    private Transform? _target;
    private Vector3 _start;
    private bool _vibrate;

    public static void Start(LootableDefinition kind, ModelLootable piece, Transform target, bool vibrate)
    {
        var collect = Take();
        collect._kind = kind;
        collect._piece = piece;
        collect._target = target;
        collect._start = piece.Transform.Position;
        collect._vibrate = vibrate;
        // Launched last, since Step and Land use the piece, target and kind without null checks.
        collect.Launch(LootableDefinition.FlightSeconds);
    }

    protected override void Step(float t)
    {
        var place = _piece!.Transform;
        // At t 0.25 the scale is 0.75; the clamp keeps an overshooting t from turning it negative.
        place.LocalScale = Vector3.One * (1f - Math.Clamp(t, 0f, 1f));
        // The start stays fixed while the end is read anew each step, one unit above the target's
        // position.
        place.Position = Helper.LerpParabolic(_start, _target!.Position + Vector3.UnitY, t, LootableDefinition.FlightArc);
    }

    protected override void Land()
    {
        _kind!.GiveBack(_piece!);
        // The flag silences the coin sound as well as the vibration.
        if (!_vibrate)
            return;
        LootableDefinition.Vibration?.Medium();
        Sound.Play(FeedbackSounds.Coin);
    }

    protected override void Clear()
    {
        _kind = null;
        _piece = null;
        _target = null;
    }
}
