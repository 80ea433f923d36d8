using System.Numerics;
using Marquee.Core.Utils;

namespace Marquee.Commons.Stacking.Stacks;

/// <summary>
/// The flight of one item onto a carried stack: an arc to one item height above the top, turning to the anchor
/// and growing from nothing with a slight overshoot. Each flight targets the top of the items already landed.
/// </summary>
internal sealed class StackLanding : PooledFlight<StackLanding>
{
    private ModelStack? _stack;
    private ModelStackable? _item;
    private Vector3 _from;
    private Quaternion _fromRotation;

    public static void Start(ModelStack stack, ModelStackable item)
    {
        var landing = Take();
        landing._stack = stack;
        landing._item = item;
        landing._from = item.Transform.Position;
        landing._fromRotation = item.Transform.Rotation;
        stack.BeginLanding(item);
        item.Fly(landing.Launch(TweenEasingExtension.DefaultDuration));
    }

    protected override void Step(float t)
    {
        var place = _item!.Transform;
        var top = _stack!.TopPoint(_item.height);
        place.Position = Helper.LerpParabolic(_from, top, EasingCurve.QuadOutIn(t), ModelStack.LandingArc);
        place.Rotation = Quaternion.Lerp(_fromRotation, _stack.AnchorRotation, t);
        place.LocalScale = Vector3.One * EasingCurve.BackOut(t);
    }

    /// <summary>Only a landing that ran to its end joins the column.</summary>
    protected override void Land() => _stack!.EndLanding(_item!);

    protected override void Clear()
    {
        _stack = null;
        _item = null;
    }
}
