using Marquee.Commons.Boosters;
using Marquee.Commons.Navigation.Walkers;
using Marquee.Content.Fixtures.Cinema;
using Marquee.Content.Levels.Level1;
using Marquee.Content.Templates.Cinema;
using Marquee.Content.Ui;
using Marquee.Content.Ui.Meta;
using Marquee.Engine.Objects;
using Marquee.Engine.Scenes;
using Marquee.Game.Player;
using Marquee.Game.TicketArea;

namespace Marquee.Content.Fixtures.Meta;

/// <summary>
/// Boosters in the small cinema, where each can be felt: double coins from the piles, quicker feet, faster service at
/// the desk. One runs from the start, and the first offer comes a second in.
/// </summary>
public static class BoostersFixture
{
    public const string Name = "boosters";

    /// <summary>Seconds of the booster that runs from the start.</summary>
    public const float Head = 95f;

    public static void Build(Scene scene)
    {
        var assets = new Assets(new CinemaKinds(), new Tuning(), "fixture_boosters_");
        new CinemaFixtureScene(assets).Build(scene);
        var canvas = UiBuilder.Canvas(new GameObject("Balance").Transform, "Balance Canvas", Hud.SortingOrder);
        BalanceView.Build(canvas, assets.Money);

        var coins = Booster("DOUBLE COINS", HudSprites.Coin, ModelPlayer.IncomeBoost, 2f);
        var feet = Booster("QUICK FEET", MetaStyle.BoosterSprite, NMWalkComponent.WalkBoost, 1.5f);
        var service = Booster("FAST SERVICE", HudSprites.Ticket, ModelTicketArea.ServiceBoost, 2f);
        feet.AddSeconds(Head);
        BoosterCardData[] cards = [new() { booster = coins }, new() { booster = feet }, new() { booster = service }];
        GameObject.Instantiate(BoosterPanelView.CreateTemplate(cards, firstTimeout: 1f, timeout: 20f));
    }

    private static Booster Booster(string title, string icon, string effect, float factor)
    {
        var booster = new Booster { name = title, guid = "fixture_boost_" + effect, title = title, icon = icon, effect = effect, factor = factor };
        booster.Load();
        return booster;
    }
}
