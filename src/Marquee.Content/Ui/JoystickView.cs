using System.Numerics;
using Marquee.Commons.Input;
using Marquee.Engine.Objects;
using Marquee.Engine.Rendering;
using Marquee.Engine.Templates;
using Marquee.Engine.UI;

namespace Marquee.Content.Ui;

/// <summary>
/// The touch joystick with its pictures: the input service on a full-screen element, a soft base where the finger
/// went down and a knob that follows it. It lives with the global services, since every level's player steers by it.
/// </summary>
public static class JoystickView
{
    /// <summary>Above the HUD panels, below the screens that take the whole pointer.</summary>
    public const int SortingOrder = 15;

    /// <summary>Side of the base in reference pixels; the knob reaches 100 screen pixels from its centre.</summary>
    public const float BaseSide = 180f;

    /// <summary>Side of the knob.</summary>
    public const float KnobSide = 84f;

    /// <summary>The service's template, to be spawned with the global services.</summary>
    public static GameObject CreateTemplate()
    {
        var root = Template.Create("Touch Input");
        Build(root);
        return root;
    }

    /// <summary>Builds the joystick's canvas under <paramref name="parent"/> and returns its service.</summary>
    public static ServiceInputTouch Build(GameObject parent)
    {
        var canvas = UiBuilder.Canvas(parent.Transform, "Joystick Canvas", SortingOrder);
        var area = UiBuilder.Stretch(canvas, "Joystick");
        var touch = area.GameObject.AddComponent<ServiceInputTouch>();

        // The service places both by their centres, in canvas units from the lower-left corner.
        touch.anchor = Disc(area, "Base", BaseSide, HudStyle.Joystick);
        UiBuilder.Decor(UiBuilder.Stretch(touch.anchor, "Rim"), HudStyle.Text.WithAlpha(0.7f), HudSprites.Ring);
        touch.stick = Disc(area, "Knob", KnobSide, HudStyle.Text.WithAlpha(0.9f));
        return touch;
    }

    private static RectTransform Disc(Component parent, string name, float side, Color color)
    {
        var rect = UiBuilder.Element(parent, name, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(side, side));
        UiBuilder.Decor(rect, color, HudSprites.Circle);
        return rect;
    }
}
