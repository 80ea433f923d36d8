using Marquee.Core.MVVM;
using Marquee.Engine.Logging;
using Marquee.Engine.Rendering;
using Marquee.Engine.UI.Events;
using Marquee.Engine.UI.Widgets;

namespace Marquee.Game.Pavilion;

/// <summary>
/// One button of a pavilion's cast panel: a tap sends its <see cref="variant"/> to the bound channel (the pavilion's
/// cast choice), and the button's picture darkens while it is held.
/// </summary>
public sealed class VMPavilionCastSelector : AViewModel<int>, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    /// <summary>How a held button is tinted.</summary>
    public static readonly Color PressedTint = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>The cast variant this button chooses.</summary>
    public int variant;

    private Graphic? _renderer;
    private bool _warned;

    public void OnPointerDown(PointerEventData eventData) => Renderer?.RendererColor = PressedTint;

    public void OnPointerUp(PointerEventData eventData) => Renderer?.RendererColor = Color.White;

    public void OnPointerClick(PointerEventData eventData) => Observable?.Invoke(variant);

    /// <summary>The button's picture on this object; null (with one warning) when it has none.</summary>
    private Graphic? Renderer
    {
        get
        {
            if (_renderer is { IsDestroyed: false })
                return _renderer;
            _renderer = GetComponent<Graphic>();
            if (_renderer is null && !_warned)
            {
                _warned = true;
                Log.Warning("Cast button has no picture to tint on its object", this);
            }

            return _renderer;
        }
    }

    /// <summary>The button feeds its channel and never listens to it: it only checks the name on its first frame.</summary>
    protected override void Start() => _ = Observable;

    protected override void OnDestroy()
    {
    }
}
