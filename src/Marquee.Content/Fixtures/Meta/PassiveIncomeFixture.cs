using System.Numerics;
using Marquee.Commons.PassiveIncome;
using Marquee.Content.Ui;
using Marquee.Content.Ui.Meta;
using Marquee.Core.MVVM.ViewModels.Activation;
using Marquee.Engine.Objects;
using Marquee.Engine.Preferences;
using Marquee.Engine.Scenes;

namespace Marquee.Content.Fixtures.Meta;

/// <summary>
/// Three income cards, opened as the fixture starts: seen for the first time, each has already earned for a while,
/// one of them up to its limit. The HUD's income button opens the panel again once it is closed.
/// </summary>
public static class PassiveIncomeFixture
{
    public const string Name = "passive-income";

    /// <summary>Seconds the cards have earned when first seen.</summary>
    public const int Earned = 40;

    public static void Build(Scene scene)
    {
        var stage = new MetaStage("fixture_income_");
        stage.Place();
        PassiveIncomeData[] cards =
        [
            Card(stage, "popcorn_stand", "Popcorn Stand", "popcorn", 2, 100),
            Card(stage, "poster_shop", "Poster Shop", HudSprites.Star, 1, 300),
            Card(stage, "arcade", "Arcade Corner", HudSprites.Ticket, 3, 90),
        ];
        var now = IncomeTimestamp.ComputeIntegerTimestamp();
        foreach (var card in cards)
        {
            // Written where the card will read it, on first sight only: a card the player collected keeps its time.
            var key = ModelPassiveIncomeCard.KeyPrefix + card.saveKey;
            if (!Prefs.Store.HasKey(key))
                Prefs.Store.SetInt(key, now - Earned);
        }

        var menu = new GameObject("Income Menu");
        IncomePanelView.Build(menu, cards);
        new GameObject("Open At Start", menu.Transform).AddComponent<VMInvokeOnStart>().property = nameof(ModelPassiveIncome.ChannelShow);
        var strip = UiBuilder.Canvas(menu.Transform, "Income Button Canvas", Hud.SortingOrder);
        IncomePanelView.OpenButton(strip, Vector2.One, new Vector2(-HudStyle.Margin, -HudStyle.Margin));
    }

    private static PassiveIncomeData Card(MetaStage stage, string key, string title, string icon, int perSecond, int capacity) =>
        new() { saveKey = stage.Prefix + key, title = title, icon = icon, currencyDefinition = stage.Coin, incomePerSecond = perSecond, capacity = capacity };
}
