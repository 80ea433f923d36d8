using System.Numerics;
using Marquee.Core.Utils;
using Marquee.Engine.Tweens;

namespace Marquee.Commons.Stacking;

/// <summary>
/// The flight of one item onto a carried stack: an arc to one item height above the top, turning to the anchor
/// and growing from nothing with a slight overshoot. Each flight targets the top of the items already landed.
/// Carriers load items all day, so an ended flight goes back to a pool with its callbacks for the next one.
/// </summary>
internal sealed class StackLanding
{
    private static readonly Stack<StackLanding> Free = new();

    private readonly Action<float> _step;
    private readonly Action<bool> _end;
    private ModelStack? _stack;
    private ModelStackable? _item;
    private Vector3 _from;
    private Quaternion _fromRotation;

    private StackLanding()
    {
        _step = Step;
        _end = End;
    }

    public static void Start(ModelStack stack, ModelStackable item)
    {
        if (!Free.TryPop(out var landing))
            landing = new StackLanding();
        landing._stack = stack;
        landing._item = item;
        landing._from = item.Transform.Position;
        landing._fromRotation = item.Transform.Rotation;
        stack.BeginLanding(item);
        item.Fly(Tweening.Play(TweenEasingExtension.DefaultDuration, landing._step, landing._end));
    }

    private void Step(float t)
    {
        var place = _item!.Transform;
        var top = _stack!.TopPoint(_item.height);
        place.Position = Helper.LerpParabolic(_from, top, EasingCurve.QuadOutIn(t), ModelStack.LandingArc);
        place.Rotation = Quaternion.Lerp(_fromRotation, _stack.AnchorRotation, t);
        place.LocalScale = Vector3.One * EasingCurve.BackOut(t);
    }

    /// <summary>Only a landing that ran to its end joins the column; either way the flight is free again.</summary>
    private void End(bool completed)
    {
        var stack = _stack!;
        var item = _item!;
        _stack = null;
        _item = null;
        Free.Push(this);
        if (completed)
            stack.EndLanding(item);
    }
}
