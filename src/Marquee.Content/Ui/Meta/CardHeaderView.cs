/*
 * Builds the row template from which the cards panel makes its group headers, with colour and name
 * bound to the row's own ProgressionHeader.
 */
using System.Numerics;
using Marquee.Commons.Progression.Cards;
using Marquee.Engine.Rendering;
using Marquee.Engine.UI;

namespace Marquee.Content.Ui.Meta;

/// <summary>A group's header in the cards panel: a strip in the group's colour with its name.</summary>
public static class CardHeaderView
{
    public const float Height = 44f;

    public static ProgressionHeader CreateTemplate()
    {
        var (rect, header) = CardParts.Row<ProgressionHeader>("Header", Height);
        MetaButtons.TintedShape(rect, nameof(ProgressionHeader.HeaderColor), Height / 2);
        var labelRect = UiBuilder.Stretch(rect, "Label");
        // The label stretches with its parent, so this is a difference in size: 40 narrower than
        // the strip, keeping text off its ends.
        labelRect.sizeDelta = new Vector2(-40, 0);
        var label = UiBuilder.Text(labelRect, string.Empty, HudStyle.TitleSize, Color.White, TextAnchor.MiddleLeft);
        UiBind.Label(label, nameof(ProgressionHeader.HeaderLabel), "<b>{0}</b>");
        return header;
    }
}
