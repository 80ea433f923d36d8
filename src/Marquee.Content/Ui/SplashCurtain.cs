using System.Numerics;
using Marquee.Content.Templates;
using Marquee.Core.MVVM.ViewModels.Activation;
using Marquee.Core.MVVM.ViewModels.Images;
using Marquee.Engine.Objects;
using Marquee.Engine.UI.Widgets;

namespace Marquee.Content.Ui;

/// <summary>The loading curtain's view: a full-screen curtain with the game's name, the message and a progress bar.</summary>
public static class SplashCurtain
{
    /// <summary>Drawn above every other canvas.</summary>
    public const int SortingOrder = 1000;

    /// <summary>Size of the progress bar in reference pixels.</summary>
    public static readonly Vector2 BarSize = new(520, 22);

    /// <summary>Builds the view under the splash model's object; its bindings name the model's properties.</summary>
    public static void Build(GameObject model)
    {
        var canvas = UiBuilder.Canvas(model.Transform, "Curtain Canvas", SortingOrder);
        canvas.GameObject.AddComponent<VMCanvas>().property = "Visible";

        UiBuilder.Image(UiBuilder.Stretch(canvas, "Curtain"), Palette.Curtain);

        var title = UiBuilder.Element(canvas, "Title", new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(0, 90), new Vector2(0, 120));
        UiBuilder.Text(title, "MARQUEE", 96, Palette.Gold);

        var message = UiBuilder.Element(canvas, "Message", new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(0, -20), new Vector2(0, 50));
        UiBuilder.Text(message, string.Empty, 32, Palette.Wall).GameObject.AddComponent<VMLabel>().property = "Message";

        var half = new Vector2(0.5f, 0.5f);
        var bar = UiBuilder.Element(canvas, "Progress Bar", half, half, new Vector2(0, -90), BarSize);
        UiBuilder.Image(bar, Palette.CurtainShade);
        var fill = UiBuilder.Image(UiBuilder.Stretch(bar, "Fill"), Palette.Gold);
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 0f;
        fill.GameObject.AddComponent<VMImageFill>().property = "Progress";
    }
}
