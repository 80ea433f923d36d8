using System.Numerics;
using Marquee.Content.Ui;
using Marquee.Engine.Objects;
using Marquee.Engine.Rendering;
using Marquee.Game.Pavilion;

namespace Marquee.Content.Templates.Studio;

/// <summary>
/// A pavilion's cast panel: it rises from the bottom of the screen while the player stands in the cast zone, with
/// one button per cast and a close button. It sits under the pavilion, so its bindings reach that pavilion.
/// </summary>
public static class CastPanelView
{
    /// <summary>Above the HUD strip and the quest panel, below the popups.</summary>
    public const int SortingOrder = 12;

    public const string Heading = "<b>CHOOSE THE CAST</b>";

    /// <summary>Size of one cast button in reference pixels.</summary>
    public static readonly Vector2 ButtonSize = new(190, 84);

    /// <summary>Side of the round close button.</summary>
    public const float CloseSide = 52f;

    /// <summary>Space between buttons, and round them.</summary>
    public const float Gap = 18f;

    /// <summary>Height of the panel.</summary>
    public const float PanelHeight = 170f;

    /// <summary>Roundness of the panel's corners.</summary>
    public const float CornerRadius = 20f;

    /// <summary>Where the panel waits below the screen.</summary>
    public static readonly Vector2 Offscreen = new(0, -(PanelHeight + 60));

    /// <summary>The name of variant <paramref name="variant"/>'s button under the panel.</summary>
    public static string ButtonName(int variant) => "Cast " + variant;

    public static void Build(Transform pavilion, CastVariant[] casts)
    {
        var canvas = UiBuilder.Canvas(pavilion, "Cast Canvas", SortingOrder);
        UiBind.SlideIn(canvas, nameof(ModelPavilion.CastUIVisible), Offscreen);
        var window = UiBuilder.Stretch(canvas, "Window");
        var bottom = new Vector2(0.5f, 0f);
        var width = (casts.Length * (ButtonSize.X + Gap)) + Gap;
        var panel = UiBuilder.Element(window, "Panel", bottom, bottom, new Vector2(0, HudStyle.Margin + (PanelHeight / 2)), new Vector2(width, PanelHeight));
        Shapes.Rounded(panel, HudStyle.Panel, CornerRadius);
        var top = new Vector2(0.5f, 1f);
        var heading = UiBuilder.Element(panel, "Heading", top, top, new Vector2(0, -30), new Vector2(width - (2 * CloseSide), 40));
        UiBuilder.Text(heading, Heading, HudStyle.TitleSize, HudStyle.Gold).wrapping = false;

        for (var i = 0; i < casts.Length; i++)
        {
            var left = new Vector2(0f, 0f);
            var button = UiBuilder.Pinned(panel, ButtonName(i), left, new Vector2(Gap + (i * (ButtonSize.X + Gap)), Gap), ButtonSize);
            var picture = UiBuilder.Image(button, casts[i].Button, HudSprites.Rounded);
            picture.raycastTarget = true;
            var selector = button.GameObject.AddComponent<VMPavilionCastSelector>();
            selector.property = nameof(ModelPavilion.ChannelCastSelector);
            selector.variant = i;
            var caption = UiBuilder.Text(UiBuilder.Stretch(button, "Caption"), "<b>" + casts[i].Caption + "</b>", HudStyle.CounterSize, Color.White);
            caption.wrapping = false;
        }

        var corner = Vector2.One;
        var close = UiBuilder.Pinned(panel, "Close", corner, new Vector2(-10, -10), new Vector2(CloseSide, CloseSide));
        HudButtons.Round(close, HudStyle.Action, nameof(ModelPavilion.ChannelCloseCastUI), HudSprites.Cross);
    }
}
