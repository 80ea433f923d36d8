using System.Numerics;
using Marquee.Core.Utils;
using Marquee.Engine.Tweens;
using Marquee.Engine.UI;

namespace Marquee.Core.MVVM.ViewModels;

/// <summary>
/// A <see cref="VMCanvas"/> that slides its window (the object's first child) in from <see cref="offscreen"/> and
/// fades the group in, or slides it out and fades it away. Nothing on the canvas can be touched while it moves.
/// </summary>
public sealed class VMCanvasTranslate : VMCanvas
{
    /// <summary>Seconds a slide lasts.</summary>
    public const float SlideDuration = 0.3f;

    /// <summary>Where the window waits while hidden, as an anchored position.</summary>
    public Vector2 offscreen;

    private readonly Action<EasingData> _step;
    private readonly Action _finish;
    private Sequence? _sequence;
    private RectTransform? _window;
    private bool _target;
    private float _alphaFrom;
    private float _alphaTo;
    private Vector2 _positionFrom;
    private Vector2 _positionTo;

    public VMCanvasTranslate()
    {
        _step = Step;
        _finish = Finish;
    }

    private RectTransform? Window => _window is { IsDestroyed: false } ? _window
        : _window = Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject.GetComponent<RectTransform>() : null;

    /// <summary>Starts hidden as a finished hide leaves it, so the first show fades in like every later one.</summary>
    protected override void Awake()
    {
        base.Awake();
        Cg?.alpha = 0f;
    }

    protected override void OnValue(bool value)
    {
        if (Canvas is not { } canvas)
            return;

        // While a slide runs the canvas is enabled whichever way it goes: compare with where it is heading, so a
        // show asked for during a hide is not lost.
        var shown = _sequence is { IsActive: true } ? _target : canvas.Enabled;
        if (shown == value)
            return;

        // The earlier slide ends first, so its last step cannot switch the raycaster back on under this one.
        _sequence?.Kill(complete: true);
        _target = value;
        canvas.Enabled = true;
        Cg?.Enabled = true;
        Cs?.Enabled = true;
        Gr?.Enabled = false;
        _alphaFrom = Cg?.alpha ?? 0f;
        _alphaTo = value ? 1f : 0f;
        _positionFrom = value ? offscreen : Vector2.Zero;
        _positionTo = value ? Vector2.Zero : offscreen;
        _sequence = Tweening.Sequence().AppendLerp(SlideDuration, _step).AppendCallback(_finish);
    }

    protected override void OnDestroy()
    {
        _sequence?.Kill();
        _sequence = null;
        base.OnDestroy();
    }

    private void Step(EasingData e)
    {
        Window?.anchoredPosition = _positionFrom + ((_positionTo - _positionFrom) * e.BackInOut);
        Cg?.alpha = _alphaFrom + (Math.Clamp(e.Linear, 0f, 1f) * (_alphaTo - _alphaFrom));
    }

    private void Finish()
    {
        Window?.anchoredPosition = _target ? Vector2.Zero : offscreen;
        Cg?.alpha = _target ? 1f : 0f;
        SetShown(_target);
    }
}
