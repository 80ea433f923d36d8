using System.Numerics;
using Marquee.Core.MVVM;
using Marquee.Engine.UI.Events;

namespace Marquee.Autoplay.Screen;

/// <summary>
/// Finds, on screen, the button that fires one signal of a UI model (the quest panel's claim, a popup's dismiss):
/// the binding under the model that names the signal, shown, laid out, and the top-most thing under its centre.
/// </summary>
internal sealed class HudButton(string property)
{
    private readonly List<AViewModel> _bindings = [];
    private readonly List<RaycastResult> _hits = [];
    private ModelBehaviour? _model;
    private AViewModel? _button;

    /// <summary>The button's centre in screen pixels from the top left, when it can be pressed now.</summary>
    public bool TryLocate(ModelBehaviour? model, float screenHeight, out Vector2 screen)
    {
        screen = default;
        if (model is null || model.IsDestroyed)
            return false;
        if (!ReferenceEquals(model, _model))
            Find(model);
        return _button is { IsDestroyed: false } button && ButtonSpot.TryLocate(button.Transform, screenHeight, _hits, out screen);
    }

    private void Find(ModelBehaviour model)
    {
        _model = model;
        _button = null;
        _bindings.Clear();
        model.GameObject.GetComponentsInChildren(_bindings, includeInactive: true);
        for (var i = 0; i < _bindings.Count; i++)
        {
            if (_bindings[i].property == property && ReferenceEquals(_bindings[i].Model, model))
            {
                _button = _bindings[i];
                break;
            }
        }

        _bindings.Clear();
    }
}
