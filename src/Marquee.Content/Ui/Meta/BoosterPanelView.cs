using System.Numerics;
using Marquee.Commons.Boosters;
using Marquee.Engine.Objects;
using Marquee.Engine.Templates;

namespace Marquee.Content.Ui.Meta;

/// <summary>
/// A level's boosters: the services that run them, offer them and hand their factors to the systems they speed up,
/// and their cards in a column on the right of the screen, under the HUD's corner button. A card shows only while
/// it is offered or its booster runs.
/// </summary>
public static class BoosterPanelView
{
    /// <summary>Where the column's upper-right corner sits.</summary>
    public static readonly Vector2 Corner = new(-HudStyle.Margin, -150);

    public const float Width = 320f;

    public const float Spacing = 10f;

    /// <summary>The template of the boosters of <paramref name="cards"/>, the first offer after <paramref name="firstTimeout"/> seconds and then every <paramref name="timeout"/>.</summary>
    public static GameObject CreateTemplate(IReadOnlyList<BoosterCardData> cards, float firstTimeout, float timeout)
    {
        ArgumentNullException.ThrowIfNull(cards);
        var root = Template.Create("Boosters");
        root.AddComponent<ServiceBoosterRunner>();
        root.AddComponent<ServiceBoostFactors>();
        var emitter = root.AddComponent<ServiceBoosterOfferEmitter>();
        emitter.firstTimeout = firstTimeout;
        emitter.timeout = timeout;

        var canvas = UiBuilder.Canvas(root.Transform, "Booster Canvas", MetaStyle.BoosterSortingOrder);
        var column = UiBuilder.Pinned(canvas, "Cards", Vector2.One, Corner, new Vector2(Width, 0));
        UiBuilder.Column(column, Spacing);
        foreach (var card in cards)
            BoosterCardView.Build(column, card);
        return root;
    }
}
