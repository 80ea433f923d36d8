using Marquee.Core.DependencyManagement;
using Marquee.Core.MVVM;
using Marquee.Engine.Rendering;
using Marquee.Engine.UI.Events;
using Marquee.Engine.UI.Widgets;

namespace Marquee.Commons.Ads;

/// <summary>A button that shows a rewarded ad and fires its model's signal when the reward is granted; dims while pressed.</summary>
public sealed class VMRewardedClick : AViewModel, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    /// <summary>Tint of the element while it is held down.</summary>
    public static readonly Color Pressed = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>Tint of the element at rest.</summary>
    public static readonly Color Released = new(1f, 1f, 1f, 1f);

    private readonly Action _onReward;
    private Graphic? _graphic;

    public VMRewardedClick() => _onReward = OnReward;

    public static IRewarded? Rewarded => Locator.Resolve<IRewarded>();

    private Graphic? Graphic => _graphic ??= GetComponent<Graphic>();

    public void OnPointerDown(PointerEventData eventData) => Tint(Pressed);

    public void OnPointerUp(PointerEventData eventData) => Tint(Released);

    public void OnPointerClick(PointerEventData eventData) => Rewarded?.Show(_onReward);

    private void Tint(Color color)
    {
        if (Graphic is { } graphic)
            graphic.RendererColor = color;
    }

    private void OnReward() => Observable?.Invoke();
}
