using System.Numerics;
using Marquee.Commons.Vibration;
using Marquee.Core.Utils;
using Marquee.Engine.Tweens;

namespace Marquee.Commons.Stacking;

/// <summary>
/// The flight of one item into its batch cell: an arc to the cell fixed when the push starts, turning angle by
/// angle to the grid's angles plus a small random twist about the vertical. Shelves are restocked all the time, so
/// a flight that has ended goes back to a pool with its callbacks, ready for the next push.
/// </summary>
internal sealed class BatchPush
{
    /// <summary>Whole degrees of twist, from this inclusive...</summary>
    public const int TwistMin = -5;

    /// <summary>...to this exclusive.</summary>
    public const int TwistMax = 5;

    /// <summary>Arc height of the flight into a batch.</summary>
    public const float Arc = 1f;

    private static readonly Stack<BatchPush> Free = new();

    private readonly Action<float> _step;
    private readonly Action<bool> _end;
    private ModelStackable? _item;
    private bool _vibrate;
    private Vector3 _from;
    private Vector3 _fromAngles;
    private Vector3 _to;
    private Vector3 _toAngles;

    private BatchPush()
    {
        _step = Step;
        _end = End;
    }

    public static void Start(ModelStackableBatch batch, ModelStackable item, bool vibrate)
    {
        if (!Free.TryPop(out var push))
            push = new BatchPush();
        push.Aim(batch, item, vibrate);
        batch.Add(item);
        item.Fly(Tweening.Play(TweenEasingExtension.DefaultDuration, push._step, push._end));
    }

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

    private void Step(float t)
    {
        var eased = EasingCurve.QuadIn(t);
        _item!.Transform.Position = Helper.LerpParabolic(_from, _to, eased, Arc);
        _item.Transform.EulerAngles = _fromAngles + ((_toAngles - _fromAngles) * Math.Clamp(eased, 0f, 1f));
    }

    /// <summary>Landed or cut short (the item was taken on): either way the flight is free for the next push.</summary>
    private void End(bool completed)
    {
        _item = null;
        Free.Push(this);
        if (completed && _vibrate)
            ServiceVibration.Container.Instance?.Light();
    }
}
