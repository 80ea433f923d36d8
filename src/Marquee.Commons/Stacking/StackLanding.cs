using System.Numerics;
using Marquee.Core.Utils;
using Marquee.Engine.Tweens;

namespace Marquee.Commons.Stacking;

/// <summary>
/// The flight of one item onto a carried stack: an arc to one item height above the top, turning to the anchor
/// and growing from nothing with a slight overshoot. Each flight targets the top of the items already landed.
/// </summary>
internal sealed class StackLanding
{
    private readonly ModelStack _stack;
    private readonly ModelStackable _item;
    private readonly Vector3 _from;
    private readonly Quaternion _fromRotation;

    private StackLanding(ModelStack stack, ModelStackable item)
    {
        _stack = stack;
        _item = item;
        _from = item.Transform.Position;
        _fromRotation = item.Transform.Rotation;
    }

    public static void Start(ModelStack stack, ModelStackable item)
    {
        var landing = new StackLanding(stack, item);
        stack.BeginLanding(item);
        item.Fly(Tweening.To(TweenEasingExtension.DefaultDuration, landing.Step).OnComplete(landing.Land));
    }

    private void Step(float t)
    {
        var place = _item.Transform;
        var top = _stack.TopPoint(_item.height);
        place.Position = Helper.LerpParabolic(_from, top, EasingCurve.QuadOutIn(t), ModelStack.LandingArc);
        place.Rotation = Quaternion.Lerp(_fromRotation, _stack.AnchorRotation, t);
        place.LocalScale = Vector3.One * EasingCurve.BackOut(t);
    }

    private void Land() => _stack.EndLanding(_item);
}
