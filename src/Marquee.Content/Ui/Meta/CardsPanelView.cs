using System.Numerics;
using Marquee.Commons.Progression.Cards;
using Marquee.Core.MVVM.ViewModels.Activation;
using Marquee.Engine.Objects;
using Marquee.Engine.Rendering;
using Marquee.Engine.UI;
using Marquee.Engine.UI.Layout;
using Marquee.Engine.UI.Widgets;

namespace Marquee.Content.Ui.Meta;

/// <summary>
/// The cards panel: a window with the list's title in its colour, and a list that scrolls, of coloured group headers
/// each over its upgrade cards. The panel's model makes the items from the header and card templates built here.
/// </summary>
public static class CardsPanelView
{
    public static readonly Vector2 WindowSize = new(780, 620);

    /// <summary>Gap between the list's items.</summary>
    public const float Spacing = 10f;

    /// <summary>The list's content, whose children are the headers and cards in order.</summary>
    public const string ContentPath = "Cards Canvas/Window/Frame/List/Content";

    /// <summary>Builds the panel under <paramref name="parent"/>; its model registers itself as the level's cards panel.</summary>
    public static ModelUILevelProgression Build(Transform parent)
    {
        var canvas = MetaWindow.Canvas(parent, "Cards Canvas", nameof(ModelUILevelProgression.Visible));
        var panel = canvas.GameObject.AddComponent<ModelUILevelProgression>();
        var frame = MetaWindow.Frame(canvas, WindowSize);
        var heading = MetaWindow.Heading(frame, string.Empty);
        UiBind.Label(heading, nameof(ModelUILevelProgression.TitleLabel), "<b>{0}</b>");
        heading.GameObject.AddComponent<VMLabelColor>().property = nameof(ModelUILevelProgression.TitleColor);
        MetaWindow.Close(frame, nameof(ModelUILevelProgression.BtnClose));

        panel.listParent = List(frame).Transform;
        panel.headerTemplate = CardHeaderView.CreateTemplate();
        panel.cardTemplate = CardView.CreateTemplate();
        return panel;
    }

    /// <summary>The scroll view: a masked viewport over a column that grows with its items.</summary>
    private static RectTransform List(RectTransform frame)
    {
        var view = UiBuilder.Stretch(frame, "List");
        view.anchoredPosition = new Vector2(0, -MetaStyle.HeaderHeight / 2);
        view.sizeDelta = new Vector2(-2 * MetaStyle.Inset, -MetaStyle.HeaderHeight - MetaStyle.Inset);
        view.GameObject.AddComponent<RectMask>();

        // A clear picture over the whole view, so a drag between items still scrolls.
        UiBuilder.Image(view, Color.Clear);

        var content = UiBuilder.Element(view, "Content", new Vector2(0, 1), Vector2.One, Vector2.Zero, Vector2.Zero);
        content.pivot = new Vector2(0.5f, 1);
        var column = content.GameObject.AddComponent<VerticalLayoutGroup>();
        column.spacing = Spacing;
        column.childControlWidth = true;
        column.childControlHeight = true;
        column.childForceExpandHeight = false;
        content.GameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentFit.PreferredSize;

        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.viewport = view;
        scroll.horizontal = false;
        return content;
    }
}
