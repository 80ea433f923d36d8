using System.Numerics;
using Marquee.Commons.PassiveIncome;
using Marquee.Engine.Objects;
using Marquee.Engine.UI;

namespace Marquee.Content.Ui.Meta;

/// <summary>
/// The income panel: a window listing the income cards, each filling as it earns, with what it holds and a collect
/// button; and the HUD's round button that opens it.
/// </summary>
public static class IncomePanelView
{
    public const float WindowWidth = 640f;

    /// <summary>Room under the cards for the note on how they earn.</summary>
    public const float FooterHeight = 46f;

    public const float Spacing = 12f;

    public const string Heading = "<b>PASSIVE INCOME</b>";

    public const string Note = "Your cinema earns while you are away, up to each card's limit";

    /// <summary>Side of the HUD's income button.</summary>
    public const float ButtonSide = 76f;

    public const string ButtonCaption = "<b>INCOME</b>";

    /// <summary>
    /// Puts the panel's model on <paramref name="root"/> and its window under it, with one card per entry of
    /// <paramref name="data"/>; the button that opens it goes under the same root (see <see cref="OpenButton"/>).
    /// </summary>
    public static ModelPassiveIncome Build(GameObject root, IReadOnlyList<PassiveIncomeData> data)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(data);
        var panel = root.AddComponent<ModelPassiveIncome>();
        var canvas = MetaWindow.Canvas(root.Transform, "Income Canvas", nameof(ModelPassiveIncome.Visible));
        panel.data = [.. data];
        var height = MetaStyle.HeaderHeight + (data.Count * (IncomeCardView.Height + Spacing)) + FooterHeight + MetaStyle.Inset;
        var frame = MetaWindow.Frame(canvas, new Vector2(WindowWidth, height));
        MetaWindow.Heading(frame, Heading);
        MetaWindow.Close(frame, nameof(ModelPassiveIncome.ChannelClose));

        var list = UiBuilder.Element(frame, "Cards", new Vector2(0, 1), Vector2.One, new Vector2(0, -MetaStyle.HeaderHeight), new Vector2(-2 * MetaStyle.Inset, 0));
        list.pivot = new Vector2(0.5f, 1);
        UiBuilder.Column(list, Spacing);
        panel.group = list.Transform;
        panel.cardTemplate = IncomeCardView.CreateTemplate();

        var note = UiBuilder.Pinned(frame, "Note", new Vector2(0.5f, 0), new Vector2(0, 14), new Vector2(WindowWidth - 40, 30));
        UiBuilder.Text(note, Note, HudStyle.SmallSize, HudStyle.Muted).wrapping = false;
        return panel;
    }

    /// <summary>The HUD's round button that opens the panel, pinned at <paramref name="corner"/> of <paramref name="canvas"/> (a canvas under the panel's root).</summary>
    public static RectTransform OpenButton(Component canvas, Vector2 corner, Vector2 inset)
    {
        var button = UiBuilder.Pinned(canvas, "Income", corner, inset, new Vector2(ButtonSide, ButtonSide));
        HudButtons.Round(button, HudStyle.Gold, nameof(ModelPassiveIncome.ChannelShow), HudSprites.Coin);
        var caption = UiBuilder.Element(button, "Caption", new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, -14), new Vector2(110, 26));
        UiBuilder.Text(caption, ButtonCaption, HudStyle.SmallSize, HudStyle.Text);
        return button;
    }
}
