using Marquee.Engine.Logging;
using Marquee.Engine.UI;
using Marquee.Engine.UI.Events;
using Marquee.Engine.UI.Widgets;

namespace Marquee.Core.MVVM.ViewModels.Activation;

/// <summary>
/// Shows the canvas on its object while the bound flag is true: the canvas, its group, its scaler and its raycaster
/// are switched together. Every such canvas starts hidden, until its value arrives on the first frame.
/// </summary>
public class VMCanvas : AViewModel<bool>
{
    private Canvas? _canvas;

    /// <summary>The canvas on this object; null (reported at creation) when the scene forgot it.</summary>
    protected Canvas? Canvas => _canvas is { IsDestroyed: false } ? _canvas : _canvas = GetComponent<Canvas>();

    /// <summary>The canvas group, found or added at creation.</summary>
    protected CanvasGroup? Cg { get; private set; }

    /// <summary>The optional canvas scaler.</summary>
    protected CanvasScaler? Cs { get; private set; }

    /// <summary>The optional raycaster that lets the pointer reach the canvas.</summary>
    protected OverlayRaycaster? Gr { get; private set; }

    protected override void Awake()
    {
        if (Canvas is null)
            Log.Warning($"{GetType().Name} found no Canvas on its object", this);
        Cg = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        Cs = GetComponent<CanvasScaler>();
        Gr = GetComponent<OverlayRaycaster>();
        SetShown(false);
    }

    protected override void OnValue(bool value)
    {
        if (Canvas is not { } canvas || canvas.Enabled == value)
            return;
        SetShown(value);
    }

    /// <summary>Switches the canvas, the group, the scaler and the raycaster together.</summary>
    protected void SetShown(bool shown)
    {
        Canvas?.Enabled = shown;
        Cg?.Enabled = shown;
        Cs?.Enabled = shown;
        Gr?.Enabled = shown;
    }
}
