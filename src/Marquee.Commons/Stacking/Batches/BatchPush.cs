using System.Numerics;
using Marquee.Commons.Feedback;
using Marquee.Commons.Stacking.Stacks;
using Marquee.Commons.Vibration;
using Marquee.Core.Utils;
using Marquee.Engine.Audio;

namespace Marquee.Commons.Stacking.Batches;

/// <summary>
/// The flight of one item into its batch cell: an arc to the cell fixed when the push starts, turning angle by
/// angle to the grid's angles plus a small random twist about the vertical.
/// </summary>
internal sealed class BatchPush : PooledFlight<BatchPush>
{
    /// <summary>Whole degrees of twist, from this inclusive...</summary>
    public const int TwistMin = -5;

    /// <summary>...to this exclusive.</summary>
    public const int TwistMax = 5;

    /// <summary>Arc height of the flight into a batch.</summary>
    public const float Arc = 1f;

    private ModelStackable? _item;
    private bool _vibrate;
    private Vector3 _from;
    private Vector3 _fromAngles;
    private Vector3 _to;
    private Vector3 _toAngles;

    public static void Start(ModelStackableBatch batch, ModelStackable item, bool vibrate)
    {
        var push = Take();
        push.Aim(batch, item, vibrate);
        batch.Add(item);
        item.Fly(push.Launch(TweenEasingExtension.DefaultDuration));
    }

    protected override void Step(float t)
    {
        var eased = EasingCurve.QuadIn(t);
        _item!.Transform.Position = Helper.LerpParabolic(_from, _to, eased, Arc);
        _item.Transform.EulerAngles = _fromAngles + ((_toAngles - _fromAngles) * Math.Clamp(eased, 0f, 1f));
    }

    protected override void Land()
    {
        if (!_vibrate)
            return;
        ServiceVibration.Container.Instance?.Light();
        Sound.Play(FeedbackSounds.Drop);
    }

    protected override void Clear() => _item = null;

    private void Aim(ModelStackableBatch batch, ModelStackable item, bool vibrate)
    {
        _item = item;
        _vibrate = vibrate;
        _from = item.Transform.Position;
        _fromAngles = item.Transform.EulerAngles;
        var anchor = batch.Anchor;
        _to = anchor.Position + Vector3.Transform(batch.GridPos(batch.Amount.Value), anchor.Rotation);
        _toAngles = anchor.EulerAngles + new Vector3(0, Helper.Rnd.Range(TwistMin, TwistMax), 0);
    }
}
