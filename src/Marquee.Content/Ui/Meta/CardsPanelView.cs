using System.Numerics;
using Marquee.Commons.Progression.Cards;
using Marquee.Core.MVVM.ViewModels.Activation;
using Marquee.Engine.Objects;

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

        panel.listParent = ScrollListView.Build(frame, MetaStyle.HeaderHeight, MetaStyle.Inset, Spacing).Transform;
        panel.headerTemplate = CardHeaderView.CreateTemplate();
        panel.cardTemplate = CardView.CreateTemplate();
        return panel;
    }
}
