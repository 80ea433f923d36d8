using System.Numerics;
using Marquee.Commons.Progression.Cards;
using Marquee.Engine.Rendering;
using Marquee.Engine.Templates;
using Marquee.Engine.UI;
using Marquee.Engine.UI.Layout;

namespace Marquee.Content.Ui.Meta;

/// <summary>A group's header in the cards panel: a strip in the group's colour with its name.</summary>
public static class CardHeaderView
{
    public const float Height = 44f;

    public static ProgressionHeader CreateTemplate()
    {
        var root = Template.Create("Header");
        var rect = root.AddComponent<RectTransform>();
        root.AddComponent<LayoutElement>().preferredHeight = Height;
        var header = root.AddComponent<ProgressionHeader>();
        MetaButtons.TintedShape(rect, nameof(ProgressionHeader.HeaderColor), Height / 2);
        var labelRect = UiBuilder.Stretch(rect, "Label");
        labelRect.sizeDelta = new Vector2(-40, 0);
        var label = UiBuilder.Text(labelRect, string.Empty, HudStyle.TitleSize, Color.White, TextAnchor.MiddleLeft);
        UiBind.Label(label, nameof(ProgressionHeader.HeaderLabel), "<b>{0}</b>");
        return header;
    }
}
