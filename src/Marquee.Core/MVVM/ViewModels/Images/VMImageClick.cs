using Marquee.Engine.Rendering;
using Marquee.Engine.UI.Events;
using Marquee.Engine.UI.Widgets;

namespace Marquee.Core.MVVM.ViewModels.Images;

/// <summary>
/// Turns taps on the UI element on its object into signals of the bound channel, darkening the element while it is
/// held down.
/// </summary>
public sealed class VMImageClick : AViewModel, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    /// <summary>The tint of a held element.</summary>
    public static readonly Color PressedTint = new(0.5f, 0.5f, 0.5f, 1f);

    private ComponentRef<Graphic> _renderer;

    public void OnPointerDown(PointerEventData eventData) => _renderer.Get(this)?.RendererColor = PressedTint;

    public void OnPointerUp(PointerEventData eventData) => _renderer.Get(this)?.RendererColor = Color.White;

    public void OnPointerClick(PointerEventData eventData) => Observable?.Invoke();
}
