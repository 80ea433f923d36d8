using System.Numerics;
using Marquee.Commons.Feedback;
using Marquee.Commons.QuestQueue.Panel;
using Marquee.Engine.Objects;
using Marquee.Engine.Rendering;
using Marquee.Engine.UI;
using Marquee.Engine.UI.Layout;

namespace Marquee.Content.Ui;

/// <summary>
/// The quest panel under the balance: the task's icon and text, its count as a bar, a find button when the task has a
/// camera view, and a claim button below once it is done. It is as large as its text needs (a long task wraps), it
/// moves to the lower corner while what it would cover must be seen, and it slides in while there is a task to show.
/// </summary>
public static class QuestPanelView
{
    /// <summary>Above the HUD strip, so its buttons are hit first.</summary>
    public const int SortingOrder = 11;

    /// <summary>Where the panel's upper-left corner sits, below the balance counter.</summary>
    public static readonly Vector2 Corner = new(HudStyle.Margin, -84);

    /// <summary>Widest the task's text gets before it wraps.</summary>
    public const float TextWidth = 280f;

    /// <summary>Width of the count's row: its bar and its counter.</summary>
    public const float ProgressWidth = 220f;

    /// <summary>Size of the claim button below the panel.</summary>
    public static readonly Vector2 ClaimSize = new(170, 48);

    /// <summary>Side of the round icon badge and of the find button.</summary>
    public const float BadgeSide = 52f;

    public const float FindSide = 46f;

    /// <summary>Room inside the panel's edge, and between its parts.</summary>
    public const float Padding = 10f;

    public const float Spacing = 12f;

    /// <summary>Roundness of the panel's corners.</summary>
    public const float CornerRadius = 16f;

    /// <summary>Text on the claim button.</summary>
    public const string ClaimCaption = "<b>CLAIM</b>";

    public static ModelUIQuestQueue Build(Transform parent)
    {
        var canvas = UiBuilder.Canvas(parent, "Quest Canvas", SortingOrder);
        var model = canvas.GameObject.AddComponent<ModelUIQuestQueue>();
        UiBind.SlideIn(canvas, nameof(ModelUIQuestQueue.Visible), new Vector2(-(TextWidth + 200), 0));

        // The slide moves the first child, and shows it at its anchors: a window over the whole canvas.
        var window = UiBuilder.Stretch(canvas, "Window");
        var dock = Dock(window);
        var panel = Row(dock, "Panel", Padding, Spacing);
        Shapes.Rounded(panel, HudStyle.Panel, CornerRadius).GameObject.AddComponent<LayoutElement>().ignoreLayout = true;
        UiBind.Bounce(panel, nameof(ModelUIQuestQueue.Bounce));

        var badge = Fixed(panel, "Badge", new Vector2(BadgeSide, BadgeSide));
        UiBuilder.Decor(badge, HudStyle.PanelLight, HudSprites.Circle);
        var icon = UiBuilder.Element(badge, "Icon", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(36, 36));
        // A task without an icon keeps the star rather than showing a blank square.
        UiBind.Sprite(UiBuilder.Decor(icon, Color.White, HudSprites.Star), nameof(ModelUIQuestQueue.Icon), HudSprites.Star);

        var column = UiBuilder.Element(panel, "Text", new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero, Vector2.Zero);
        var stack = column.GameObject.AddComponent<VerticalLayoutGroup>();
        stack.spacing = 6;
        stack.childControlWidth = stack.childControlHeight = true;
        stack.childForceExpandWidth = stack.childForceExpandHeight = false;
        column.GameObject.AddComponent<LayoutElement>().maxWidth = TextWidth;
        var titleRect = UiBuilder.Element(column, "Title", new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero, Vector2.Zero);
        var title = UiBuilder.Text(titleRect, string.Empty, HudStyle.TaskSize, HudStyle.Text, TextAnchor.MiddleLeft);
        UiBind.Label(title, nameof(ModelUIQuestQueue.Title));
        Progress(column);

        Find(panel);
        Claim(dock);
        return model;
    }

    /// <summary>The holder of the panel and its claim button, sized to them, pinned under the balance.</summary>
    private static RectTransform Dock(RectTransform window)
    {
        var dock = UiBuilder.Pinned(window, "Dock", new Vector2(0, 1), Corner, Vector2.Zero);
        var stack = dock.GameObject.AddComponent<VerticalLayoutGroup>();
        stack.spacing = 8;
        stack.childControlWidth = stack.childControlHeight = true;
        stack.childForceExpandWidth = stack.childForceExpandHeight = false;
        var fit = dock.GameObject.AddComponent<ContentSizeFitter>();
        fit.horizontalFit = fit.verticalFit = ContentFit.PreferredSize;
        var dodge = dock.GameObject.AddComponent<QuestPanelDodge>();
        dodge.awayPosition = new Vector2(HudStyle.Margin, HudStyle.Margin);
        return dock;
    }

    /// <summary>A row that lays its parts out side by side, middle aligned, as large as they are.</summary>
    private static RectTransform Row(RectTransform parent, string name, float padding, float spacing)
    {
        var rect = UiBuilder.Element(parent, name, new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero, Vector2.Zero);
        var row = rect.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.padding = new RectOffset(padding, padding, padding, padding);
        row.spacing = spacing;
        row.childAlignment = TextAnchor.MiddleLeft;
        row.childControlWidth = row.childControlHeight = true;
        row.childForceExpandWidth = row.childForceExpandHeight = false;
        return rect;
    }

    /// <summary>A part of a row of its own fixed size.</summary>
    private static RectTransform Fixed(RectTransform parent, string name, Vector2 size)
    {
        var rect = UiBuilder.Element(parent, name, new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero, size);
        var element = rect.GameObject.AddComponent<LayoutElement>();
        element.preferredWidth = element.minWidth = size.X;
        element.preferredHeight = element.minHeight = size.Y;
        return rect;
    }

    private static void Progress(RectTransform column)
    {
        var row = Fixed(column, "Progress", new Vector2(ProgressWidth, 20));
        UiBind.Active(row, nameof(ModelUIQuestQueue.ProgressVisible));
        var bar = UiBuilder.Pinned(row, "Bar", new Vector2(0, 0.5f), Vector2.Zero, new Vector2(ProgressWidth - 64, 14));
        Shapes.Pill(bar, HudStyle.BarBack, bar.sizeDelta.Y);
        var fill = UiBuilder.Stretch(bar, "Fill");
        fill.sizeDelta = LevelBarView.FillInset;
        UiBind.Fill(UiBuilder.HorizontalFill(fill, HudStyle.Gold), nameof(ModelUIQuestQueue.Progress));
        var counterRect = UiBuilder.Pinned(row, "Counter", new Vector2(1, 0.5f), Vector2.Zero, new Vector2(58, 22));
        var counter = UiBuilder.Text(counterRect, string.Empty, HudStyle.SmallSize, HudStyle.Text, TextAnchor.MiddleRight);
        counter.wrapping = false;
        UiBind.Label(counter, nameof(ModelUIQuestQueue.ProgressLabel), "<b>{0}</b>");
    }

    private static void Find(RectTransform panel)
    {
        var button = Fixed(panel, "Find", new Vector2(FindSide, FindSide));
        HudButtons.Round(button, HudStyle.Find, nameof(ModelUIQuestQueue.BtnFind), HudSprites.Camera);
        HudHotkey.Find.Attach(button, new Vector2(0.85f, 0.9f));
        UiBind.Active(button, nameof(ModelUIQuestQueue.HasCamera));
    }

    private static void Claim(RectTransform dock)
    {
        var button = Fixed(dock, "Claim", ClaimSize);
        HudButtons.Pill(button, HudStyle.Claim, nameof(ModelUIQuestQueue.BtnClaim), ClaimCaption, FeedbackSounds.Claim);
        HudHotkey.Claim.Attach(button, new Vector2(1f, 0.5f), beside: true);
        UiBind.Active(button, nameof(ModelUIQuestQueue.ClaimVisible));
    }
}
