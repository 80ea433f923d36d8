using System.Numerics;
using Marquee.Core.Utils;
using Marquee.Engine.Tweens;
using Marquee.Engine.UI;

namespace Marquee.Core.MVVM.ViewModels.Activation;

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

    private readonly Action<float> _step;
    private readonly Action<bool> _end;
    private TweenHandle _run;
    private RectTransform? _window;
    private bool _target;
    private float _alphaFrom;
    private float _alphaTo;
    private Vector2 _positionFrom;
    private Vector2 _positionTo;

    public VMCanvasTranslate()
    {
        _step = Step;
        _end = End;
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
        var shown = _run.IsActive ? _target : canvas.Enabled;
        if (shown == value)
            return;

        // The earlier slide ends first, so its last step cannot switch the raycaster back on under this one.
        _run.Kill(complete: true);
        _target = value;
        canvas.Enabled = true;
        Cg?.Enabled = true;
        Cs?.Enabled = true;
        Gr?.Enabled = false;
        _alphaFrom = Cg?.alpha ?? 0f;
        _alphaTo = value ? 1f : 0f;
        _positionFrom = value ? offscreen : Vector2.Zero;
        _positionTo = value ? Vector2.Zero : offscreen;
        _run = Tweening.Play(SlideDuration, _step, _end);
    }

    protected override void OnDestroy()
    {
        _run.Kill();
        _run = default;
        base.OnDestroy();
    }

    private void Step(float t)
    {
        Window?.anchoredPosition = _positionFrom + ((_positionTo - _positionFrom) * EasingCurve.BackInOut(t));
        Cg?.alpha = _alphaFrom + (Math.Clamp(t, 0f, 1f) * (_alphaTo - _alphaFrom));
    }

    /// <summary>A slide that ran to its end settles the canvas; one killed with its object leaves it be.</summary>
    private void End(bool completed)
    {
        if (!completed)
            return;
        Window?.anchoredPosition = _target ? Vector2.Zero : offscreen;
        Cg?.alpha = _target ? 1f : 0f;
        SetShown(_target);
    }
}
