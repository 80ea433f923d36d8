using Marquee.Engine.UI;
using Marquee.Engine.UI.Widgets;
using Image = Marquee.Engine.UI.Widgets.Image;
using Rect = Marquee.Engine.UI.Rect;

namespace Marquee.Desktop.Labels;

/// <summary>
/// The rectangles the HUD draws, in screen pixels from the top left, for world labels to keep clear of: every image and
/// text that shows, except backdrops that cover most of the screen (a window in front dims the whole world anyway).
/// </summary>
internal sealed class HudKeepOut
{
    /// <summary>A graphic fainter than this is not in the way.</summary>
    public const float SeenAlpha = 0.05f;

    /// <summary>A graphic covering more of the screen than this is a backdrop, not a panel.</summary>
    public const float BackdropShare = 0.5f;

    /// <summary>Room kept around each panel, in pixels.</summary>
    public const float Margin = 4f;

    private readonly List<Canvas> _canvases = [];

    public List<Rect> Rects { get; } = [];

    public void Collect(float screenWidth, float screenHeight)
    {
        Rects.Clear();
        _canvases.Clear();
        Canvas.GetActiveCanvases(_canvases);
        var screenArea = screenWidth * screenHeight;
        for (var c = 0; c < _canvases.Count; c++)
        {
            var canvas = _canvases[c];
            if (CanvasGroup.AlphaOf(canvas.GameObject) < SeenAlpha)
                continue;
            for (var d = 0; d < canvas.GraphicCount; d++)
            {
                var graphic = canvas.GetGraphic(d);
                if (graphic.Culled || !graphic.IsActiveAndEnabled || !Shows(graphic))
                    continue;
                var r = graphic.RectTransform.ScreenRect;
                if (r.Width <= 0 || r.Height <= 0 || r.Width * r.Height > screenArea * BackdropShare)
                    continue;
                // The UI's rectangles grow upwards from the lower left; the screen's rows grow downwards.
                Rects.Add(new Rect(r.X - Margin, screenHeight - r.Y - r.Height - Margin, r.Width + (2 * Margin), r.Height + (2 * Margin)));
            }
        }

        _canvases.Clear();
    }

    private static bool Shows(Graphic graphic) => graphic switch
    {
        Image image => image.DrawColor.A >= SeenAlpha,
        Text text => text.text.Length > 0 && text.DrawColor.A >= SeenAlpha,
        _ => false,
    };
}
