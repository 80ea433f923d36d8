using System.Numerics;
using Marquee.Content.Templates.Studio;
using Marquee.Engine.Objects;
using Marquee.Engine.UI.Events;
using Marquee.Game.Pavilion;

namespace Marquee.Autoplay.Screen;

/// <summary>
/// Finds, on screen, the buttons of a film stage's cast panel, which carry their cast in their names under the
/// stage ("Cast Canvas/Window/Panel/Cast N", as the content names them).
/// </summary>
internal sealed class CastButtons
{
    /// <summary>Where the buttons lie under the stage.</summary>
    public const string PanelPath = "Cast Canvas/Window/Panel";

    private readonly List<RaycastResult> _hits = [];
    private readonly List<Transform> _buttons = [];
    private ModelPavilion? _stage;

    /// <summary>
    /// The centre of the button of cast <paramref name="variant"/> (counted round the panel's casts), in screen pixels
    /// from the top left, when it can be pressed.
    /// </summary>
    public bool TryLocate(ModelPavilion stage, int variant, float screenHeight, out Vector2 screen)
    {
        screen = default;
        if (stage.IsDestroyed)
            return false;
        if (!ReferenceEquals(stage, _stage))
            Find(stage);
        return _buttons.Count > 0 && ButtonSpot.TryLocate(_buttons[(int)((uint)variant % (uint)_buttons.Count)], screenHeight, _hits, out screen);
    }

    private void Find(ModelPavilion stage)
    {
        _stage = stage;
        _buttons.Clear();
        if (stage.Transform.Find(PanelPath) is not { } panel)
            return;
        for (var i = 0; panel.Find(CastPanelView.ButtonName(i)) is { } button; i++)
            _buttons.Add(button);
    }
}
