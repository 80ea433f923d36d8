using System.Numerics;
using Marquee.Commons.Looting;
using Marquee.Engine.Objects;
using Marquee.Engine.Rendering;
using Marquee.Engine.UI;

namespace Marquee.Content.Ui;

/// <summary>The balance counter in the top-left corner: the currency's icon and the amount, shown while there is some.</summary>
public static class BalanceView
{
    /// <summary>Size of the counter in reference pixels.</summary>
    public static readonly Vector2 Size = new(190, 52);

    /// <summary>Side of the currency icon.</summary>
    public const float IconSide = 40f;

    /// <summary>The sprite shown when the currency names none.</summary>
    public const string FallbackIcon = HudSprites.Coin;

    public static ModelBalanceLabel Build(Component canvas, LootableDefinition? currency)
    {
        // The model sits on a holder that stays active, so it keeps hearing the balance while the counter is hidden.
        var holder = UiBuilder.Stretch(canvas, "Balance");
        var model = holder.GameObject.AddComponent<ModelBalanceLabel>();
        model.definition = currency;

        var pill = UiBuilder.Pinned(holder, "Counter", new Vector2(0, 1), new Vector2(HudStyle.Margin, -HudStyle.Margin), Size);
        Shapes.Pill(pill, HudStyle.Panel, Size.Y);
        UiBind.Active(pill, nameof(ModelBalanceLabel.Visible));

        var icon = string.IsNullOrEmpty(currency?.iconLabel) ? FallbackIcon : currency.iconLabel;
        var iconRect = UiBuilder.Pinned(pill, "Icon", new Vector2(0, 0.5f), new Vector2(8, 0), new Vector2(IconSide, IconSide));
        UiBuilder.Decor(iconRect, Color.White, icon);

        var amountRect = UiBuilder.Pinned(pill, "Amount", new Vector2(1, 0.5f), new Vector2(-16, 0), new Vector2(Size.X - IconSide - 32, IconSide));
        var amount = UiBuilder.Text(amountRect, "0", HudStyle.AmountSize, HudStyle.Text, TextAnchor.MiddleRight);
        UiBind.Label(amount, nameof(ModelBalanceLabel.Label), "<b>{0}</b>");
        return model;
    }
}
