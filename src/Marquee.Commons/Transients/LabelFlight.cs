using System.Numerics;
using Marquee.Core.Pooling;
using Marquee.Core.Utils;
using Marquee.Engine.Rendering;

namespace Marquee.Commons.Transients;

/// <summary>
/// One floating label's life on a pooled tween: it rises a unit and fades in, holds, fades out and goes back to its
/// pool, so labels fired all day cost nothing.
/// </summary>
internal sealed class LabelFlight : PooledFlight<LabelFlight>
{
    /// <summary>Seconds of rising and fading in.</summary>
    public const float RiseSeconds = 0.3f;

    /// <summary>Seconds the label holds still.</summary>
    public const float HoldSeconds = 1f;

    /// <summary>Seconds of fading out.</summary>
    public const float FadeSeconds = 0.3f;

    /// <summary>How far the label settles above where it was emitted.</summary>
    public const float RiseHeight = 1f;

    private const float TotalSeconds = RiseSeconds + HoldSeconds + FadeSeconds;

    private TextLabel? _template;
    private TextLabel? _label;
    private Vector3 _origin;
    private Color _color;

    public static void Start(TextLabel template, TextLabel label, Vector3 origin, Color color)
    {
        var flight = Take();
        flight._template = template;
        flight._label = label;
        flight._origin = origin;
        flight._color = color;
        flight.Launch(TotalSeconds);
    }

    protected override void Step(float t)
    {
        if (_label is not { IsDestroyed: false } label)
            return;
        var elapsed = t * TotalSeconds;
        if (elapsed < RiseSeconds + HoldSeconds)
        {
            // A frame that jumps into the hold still leaves the label fully risen.
            var rise = new EasingData(Math.Min(1f, elapsed / RiseSeconds));
            label.color = _color.WithAlpha(_color.A * Math.Clamp(rise.QuintOut, 0f, 1f));
            label.Transform.Position = _origin + (Vector3.UnitY * RiseHeight * rise.BackOut);
            return;
        }

        var fade = (elapsed - RiseSeconds - HoldSeconds) / FadeSeconds;
        label.color = _color.WithAlpha(_color.A * Math.Clamp(1f - fade, 0f, 1f));
        label.Transform.Position = _origin + (Vector3.UnitY * RiseHeight);
    }

    // Cut short or not, the label goes back: one gone with its scene is left alone.
    protected override void Clear()
    {
        if (_template is not null && _label is { IsDestroyed: false, GameObject.IsDestroyed: false } label)
            _template.RemovePoolable(label);
        _template = null;
        _label = null;
    }
}
