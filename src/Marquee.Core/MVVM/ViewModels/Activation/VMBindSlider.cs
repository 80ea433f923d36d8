using Marquee.Engine.Tasks;
using Marquee.Engine.UI.Widgets;

namespace Marquee.Core.MVVM.ViewModels.Activation;

/// <summary>
/// Binds the slider on its object both ways: the model's number moves the slider, and the user's drag writes the
/// model. The echo of a value the binding set itself ends at the observable's equality test.
/// </summary>
public sealed class VMBindSlider : AViewModel<float>
{
    private readonly Action<float> _onSliderChanged;
    private ComponentRef<Slider> _component;
    private Slider? _listened;

    public VMBindSlider() => _onSliderChanged = OnSliderChanged;

    protected override void Awake() => ListenFromNextFrame().Forget();

    protected override void OnValue(float value) => _component.Get(this)?.Value = value;

    protected override void OnDestroy()
    {
        _listened?.OnValueChanged.RemoveListener(_onSliderChanged);
        _listened = null;
        base.OnDestroy();
    }

    /// <summary>The slider is heard from the frame after creation, once the first value has been shown.</summary>
    private async GameTask ListenFromNextFrame()
    {
        await Wait.NextFrame(this);
        _listened = _component.Get(this);
        _listened?.OnValueChanged.AddListener(_onSliderChanged);
    }

    private void OnSliderChanged(float value) => Observable?.Invoke(value);
}
