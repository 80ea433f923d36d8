namespace Marquee.Core.Utils;

/// <summary>One step of a 0-to-1 tween: the raw progress and every easing curve of it.</summary>
public readonly struct EasingData(float linear)
{
    /// <summary>The raw progress, normally 0 to 1.</summary>
    public float Linear { get; } = linear;

    public float Bounce => EasingCurve.Bounce(Linear);

    public float QuadIn => EasingCurve.QuadIn(Linear);

    public float QuadOut => EasingCurve.QuadOut(Linear);

    public float QuadInOut => EasingCurve.QuadInOut(Linear);

    public float QuadOutIn => EasingCurve.QuadOutIn(Linear);

    public float QuintIn => EasingCurve.QuintIn(Linear);

    public float QuintOut => EasingCurve.QuintOut(Linear);

    public float QuintInOut => EasingCurve.QuintInOut(Linear);

    public float QuintOutIn => EasingCurve.QuintOutIn(Linear);

    public float BackIn => EasingCurve.BackIn(Linear);

    public float BackOut => EasingCurve.BackOut(Linear);

    public float BackInOut => EasingCurve.BackInOut(Linear);

    public float BackOutIn => EasingCurve.BackOutIn(Linear);
}
