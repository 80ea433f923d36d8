using System.Numerics;
using Marquee.Commons.Feedback;
using Marquee.Commons.QuestQueue.Panel;
using Marquee.Engine.Objects;
using Marquee.Engine.Rendering;
using Marquee.Engine.UI;

namespace Marquee.Content.Ui;

/// <summary>
/// The quest panel under the balance: the task's icon and text, its count as a bar, a find button when the task has
/// a camera view and a claim button once it is done. It slides in from the left while there is a task to show.
/// </summary>
public static class QuestPanelView
{
    /// <summary>Above the HUD strip, so its buttons are hit first.</summary>
    public const int SortingOrder = 11;

    /// <summary>Size of the panel in reference pixels.</summary>
    public static readonly Vector2 Size = new(460, 128);

    /// <summary>Where the panel's upper-left corner sits, below the balance counter.</summary>
    public static readonly Vector2 Corner = new(HudStyle.Margin, -100);

    /// <summary>Size of the claim button below the panel.</summary>
    public static readonly Vector2 ClaimSize = new(210, 58);

    /// <summary>Side of the round icon badge and of the find button.</summary>
    public const float BadgeSide = 76f;

    public const float FindSide = 56f;

    /// <summary>Roundness of the panel's corners.</summary>
    public const float CornerRadius = 18f;

    /// <summary>Text on the claim button.</summary>
    public const string ClaimCaption = "<b>CLAIM</b>";

    public static ModelUIQuestQueue Build(Transform parent)
    {
        var canvas = UiBuilder.Canvas(parent, "Quest Canvas", SortingOrder);
        var model = canvas.GameObject.AddComponent<ModelUIQuestQueue>();
        UiBind.SlideIn(canvas, nameof(ModelUIQuestQueue.Visible), new Vector2(-(Size.X + (2 * HudStyle.Margin)), 0));

        // The slide moves the first child, and shows it at its anchors: a window over the whole canvas.
        var window = UiBuilder.Stretch(canvas, "Window");
        var panel = Centred(window, "Panel", Corner, Size);
        Shapes.Rounded(panel, HudStyle.Panel, CornerRadius);
        UiBind.Bounce(panel, nameof(ModelUIQuestQueue.Bounce));

        var left = new Vector2(0, 0.5f);
        var badge = UiBuilder.Pinned(panel, "Badge", left, new Vector2(12, 0), new Vector2(BadgeSide, BadgeSide));
        UiBuilder.Decor(badge, HudStyle.PanelLight, HudSprites.Circle);
        var icon = UiBuilder.Element(badge, "Icon", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(52, 52));
        // A task without an icon keeps the star rather than showing a blank square.
        UiBind.Sprite(UiBuilder.Decor(icon, Color.White, HudSprites.Star), nameof(ModelUIQuestQueue.Icon), HudSprites.Star);

        var textLeft = BadgeSide + 24;
        var textWidth = Size.X - textLeft - FindSide - 24;
        var titleRect = UiBuilder.Pinned(panel, "Title", new Vector2(0, 1), new Vector2(textLeft, -12), new Vector2(textWidth, 68));
        var title = UiBuilder.Text(titleRect, string.Empty, HudStyle.TaskSize, HudStyle.Text, TextAnchor.MiddleLeft);
        UiBind.Label(title, nameof(ModelUIQuestQueue.Title));

        Progress(panel, textLeft, textWidth);
        Find(panel);
        Claim(window, panel);
        return model;
    }

    private static void Progress(RectTransform panel, float left, float width)
    {
        var row = UiBuilder.Pinned(panel, "Progress", Vector2.Zero, new Vector2(left, 14), new Vector2(width, 26));
        UiBind.Active(row, nameof(ModelUIQuestQueue.ProgressVisible));
        var bar = UiBuilder.Pinned(row, "Bar", new Vector2(0, 0.5f), Vector2.Zero, new Vector2(width - 72, 18));
        Shapes.Pill(bar, HudStyle.BarBack, bar.sizeDelta.Y);
        var fill = UiBuilder.Stretch(bar, "Fill");
        fill.sizeDelta = LevelBarView.FillInset;
        UiBind.Fill(UiBuilder.HorizontalFill(fill, HudStyle.Gold), nameof(ModelUIQuestQueue.Progress));
        var counterRect = UiBuilder.Pinned(row, "Counter", new Vector2(1, 0.5f), Vector2.Zero, new Vector2(64, 26));
        var counter = UiBuilder.Text(counterRect, string.Empty, HudStyle.SmallSize, HudStyle.Text, TextAnchor.MiddleRight);
        UiBind.Label(counter, nameof(ModelUIQuestQueue.ProgressLabel), "<b>{0}</b>");
    }

    private static void Find(RectTransform panel)
    {
        var button = UiBuilder.Pinned(panel, "Find", new Vector2(1, 0.5f), new Vector2(-14, 0), new Vector2(FindSide, FindSide));
        HudButtons.Round(button, HudStyle.Find, nameof(ModelUIQuestQueue.BtnFind), HudSprites.Camera);
        HudHotkey.Find.Attach(button, new Vector2(0.85f, 0.9f));
        UiBind.Active(button, nameof(ModelUIQuestQueue.HasCamera));
    }

    private static void Claim(RectTransform window, RectTransform panel)
    {
        var corner = new Vector2(panel.anchoredPosition.X - (Size.X / 2) + BadgeSide + 24, panel.anchoredPosition.Y - (Size.Y / 2) - 10);
        var button = Centred(window, "Claim", corner, ClaimSize);
        HudButtons.Pill(button, HudStyle.Claim, nameof(ModelUIQuestQueue.BtnClaim), ClaimCaption, FeedbackSounds.Claim);
        HudHotkey.Claim.Attach(button, new Vector2(1f, 0.85f));
        UiBind.Active(button, nameof(ModelUIQuestQueue.ClaimVisible));
    }

    /// <summary>An element of the window's upper-left corner whose pivot is its centre, so bounces squash it in place.</summary>
    private static RectTransform Centred(RectTransform window, string name, Vector2 corner, Vector2 size) =>
        UiBuilder.Element(window, name, new Vector2(0, 1), new Vector2(0, 1), corner + new Vector2(size.X / 2, -size.Y / 2), size);
}
