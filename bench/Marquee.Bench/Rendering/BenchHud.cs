/*
 * Builds a static HUD from hard-coded texts and numbers to give the render benchmark a UI load.
 * Build makes the root canvas, then passes it to one method per widget group. Those go through Box
 * and Label, which both create their object with Element and add one visible component to it.
 * Boxes are returned so that a caller can turn them into filled images or use them as parents for
 * icons and labels. No references are kept, so the objects live on in the scene alone.
 */
using System.Numerics;
using Marquee.Engine.Objects;
using Marquee.Engine.Rendering;
using Marquee.Engine.UI;
using Marquee.Engine.UI.Events;
using Marquee.Engine.UI.Widgets;
using Image = Marquee.Engine.UI.Widgets.Image;

namespace Marquee.Bench.Rendering;

/// <summary>
/// A HUD as full as the game's: money and ticket counters with icons, a level bar, a quest panel with inline
/// sprites, a row of round buttons with radial timers, a slider and a scrolling list.
/// </summary>
internal static class BenchHud
{
    private static readonly Color PanelColor = Color.Hex("#3A243A").WithAlpha(0.85f);
    private static readonly Color Cream = Color.Hex("#FFF3D6");
    private static readonly Color Gold = Color.Hex("#F2B632");

    public static void Build()
    {
        var canvas = Root();
        // The first counter starts at 20 and is 210 wide, so it ends at 230; the second starts at
        // 250, which leaves a gap of 20.
        Counter(canvas, "Money", "coin", "12,480", new Vector2(20, -20));
        Counter(canvas, "Tickets", "ticket", "36", new Vector2(250, -20));
        LevelBar(canvas);
        QuestPanel(canvas);
        for (var i = 0; i < 4; i++)
            RoundButton(canvas, i);
        Volume(canvas);
        List(canvas);
    }

    private static Canvas Root()
    {
        var go = new GameObject("HUD");
        go.AddComponent<RectTransform>();
        var canvas = go.AddComponent<Canvas>();
        var scaler = go.AddComponent<CanvasScaler>();
        // Positions and sizes in this class are laid out for a 1280 by 720 canvas, so changing
        // this resolution shifts how the widget groups sit relative to each other.
        scaler.referenceResolution = new Vector2(1280, 720);
        go.AddComponent<OverlayRaycaster>();
        return canvas;
    }

    /// <summary>An element pinned to a corner of its parent (anchor and pivot both at <paramref name="corner"/>).</summary>
    private static RectTransform Element(Component parent, string name, Vector2 corner, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, parent.Transform);
        var rect = go.AddComponent<RectTransform>();
        rect.anchorMin = corner;
        rect.anchorMax = corner;
        rect.pivot = corner;
        // With anchor and pivot on the same point, the position is an inset from that point with y
        // upwards: (20, -20) at the top left is 20 right and 20 down, while elements on the right
        // edge need a negative x.
        rect.anchoredPosition = position;
        rect.sizeDelta = size;
        return rect;
    }

    private static Image Box(Component parent, string name, Vector2 corner, Vector2 position, Vector2 size, string sprite, Color color)
    {
        var image = Element(parent, name, corner, position, size).GameObject.AddComponent<Image>();
        image.sprite = sprite;
        image.color = color;
        return image;
    }

    private static Text Label(Component parent, string name, Vector2 corner, Vector2 position, Vector2 size, string text, float fontSize, TextAnchor alignment)
    {
        var label = Element(parent, name, corner, position, size).GameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.alignment = alignment;
        label.color = Cream;
        return label;
    }

    private static void Counter(Canvas canvas, string name, string icon, string amount, Vector2 position)
    {
        var topLeft = new Vector2(0, 1);
        var panel = Box(canvas, name, topLeft, position, new Vector2(210, 56), "rounded", PanelColor);
        Box(panel, "Icon", new Vector2(0, 0.5f), new Vector2(6, 0), new Vector2(44, 44), icon, Color.White);
        // The text box spans 48 to 198 of the 210 wide panel. Right alignment makes a longer
        // amount grow to the left, towards the icon, which ends at 50.
        Label(panel, "Amount", new Vector2(1, 0.5f), new Vector2(-12, 0), new Vector2(150, 44), $"<b>{amount}</b>", 30, TextAnchor.MiddleRight);
    }

    private static void LevelBar(Canvas canvas)
    {
        var top = new Vector2(0.5f, 1);
        Box(canvas, "Level Back", top, new Vector2(0, -26), new Vector2(360, 26), "rounded", PanelColor);
        // The fill is a sibling of the back, not its child, so the two must be moved together. It
        // lies 5 inside at the left and right ((360 - 350) / 2) and 4 inside at the top and
        // bottom.
        var fill = Box(canvas, "Level Fill", top, new Vector2(0, -30), new Vector2(350, 18), "white", Gold);
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        // The label below spells out 62% by hand, so change both together. At 0.62 the gold covers
        // 217 of the 350 units.
        fill.fillAmount = 0.62f;
        Label(canvas, "Level", top, new Vector2(0, -56), new Vector2(360, 34), "LEVEL 3   <color=#F2B632>62%</color>", 24, TextAnchor.MiddleCenter);
    }

    private static void QuestPanel(Canvas canvas)
    {
        var left = new Vector2(0, 0.5f);
        var panel = Box(canvas, "Quest", left, new Vector2(20, 60), new Vector2(330, 150), "rounded", PanelColor);
        Label(panel, "Title", new Vector2(0, 1), new Vector2(16, -10), new Vector2(300, 34), "<b>QUEST</b>", 26, TextAnchor.UpperLeft);
        // The body starts 2 below the title box, which ends at -44, and reaches down to -142,
        // still inside the panel's height of 150.
        Label(panel, "Body", new Vector2(0, 1), new Vector2(16, -46), new Vector2(300, 96), "Sell 20 <sprite name=ticket> tickets and serve 5 <sprite name=popcorn> popcorn to earn 500 <sprite name=coin>", 22, TextAnchor.UpperLeft);
    }

    private static void RoundButton(Canvas canvas, int index)
    {
        var bottomRight = new Vector2(1, 0);
        // Indexed by the button's number, so the loop in Build must not go past these four
        // entries; a fifth button would throw.
        var icons = new[] { "ad", "star", "clapper", "broom" };
        // Buttons run leftwards from the corner in steps of 96, the 84 of a button plus a gap of
        // 12: x is -20, -116, -212 and -308.
        var button = Box(canvas, $"Button {index}", bottomRight, new Vector2(-20 - (index * 96), 20), new Vector2(84, 84), "circle", Color.Hex("#D94A3D"));
        Box(button, "Icon", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(50, 50), icons[index], Color.White);
        var timer = Box(button, "Timer", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(84, 84), "circle", Color.Black.WithAlpha(0.35f));
        timer.type = ImageType.Filled;
        timer.fillMethod = FillMethod.Radial360;
        timer.fillOrigin = 2;
        // Gives the four buttons 0.25, 0.5, 0.75 and 1, so the radial fill is drawn at several
        // angles and once as a whole disc.
        timer.fillAmount = 0.25f * (index + 1);
        // The pivot is at the caption's bottom edge, so -4 lets it hang 4 below the button. The
        // captions read x2 to x5.
        Label(button, "Caption", new Vector2(0.5f, 0), new Vector2(0, -4), new Vector2(96, 26), $"x{index + 2}", 20, TextAnchor.UpperCenter);
    }

    private static void Volume(Canvas canvas)
    {
        var bottomLeft = new Vector2(0, 0);
        var back = Box(canvas, "Slider", bottomLeft, new Vector2(20, 24), new Vector2(260, 16), "rounded", PanelColor);
        // The slider drives the anchors: the fill spans up to the value, the handle stands at it.
        var fill = Box(back, "Fill", Vector2.Zero, Vector2.Zero, Vector2.Zero, "rounded", Gold);
        var handle = Box(back, "Handle", new Vector2(0.5f), Vector2.Zero, new Vector2(28, 12), "circle", Cream);
        var slider = back.GameObject.AddComponent<Slider>();
        // Both rects are handed over before the value is set, so the slider already knows what to
        // place when 0.65 arrives.
        slider.fillRect = fill.RectTransform;
        slider.handleRect = handle.RectTransform;
        slider.Value = 0.65f;
    }

    private static void List(Canvas canvas)
    {
        var right = new Vector2(1, 0.5f);
        var panel = Box(canvas, "Films", right, new Vector2(-20, 40), new Vector2(280, 220), "rounded", PanelColor);
        // The rows need more room than the panel's height of 220: the fifth reaches down to -224
        // and the sixth starts at -230, which gives the mask something to clip.
        panel.GameObject.AddComponent<RectMask>();
        for (var i = 0; i < 6; i++)
        {
            // Rows are 38 high at a pitch of 44, which leaves 6 between them.
            var row = Box(panel, $"Film {i}", new Vector2(0, 1), new Vector2(10, -10 - (i * 44)), new Vector2(260, 38), "rounded", Color.White.WithAlpha(0.08f));
            Box(row, "Icon", new Vector2(0, 0.5f), new Vector2(6, 0), new Vector2(30, 30), i % 2 == 0 ? "film_reel" : "film_can", Color.White);
            Label(row, "Name", new Vector2(0, 0.5f), new Vector2(44, 0), new Vector2(210, 30), $"Feature {i + 1}  <color=#F2B632>{(i + 1) * 40}</color> <sprite name=coin>", 20, TextAnchor.MiddleLeft);
        }
    }
}
