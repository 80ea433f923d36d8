/*
 * Builds a stage, two boosters and eight rewards, and hands them to the prize wheel and the
 * booster panel. Both get the same two booster instances, so the panel's cards follow the very
 * boosters that the wheel's prizes refer to. A start trigger and a corner button, both under the
 * wheel's object, open the wheel. The helpers load each reward and booster before a view receives
 * it.
 */
using Marquee.Commons.Boosters;
using Marquee.Commons.Looting;
using Marquee.Commons.Navigation.Walkers;
using Marquee.Commons.Roulette;
using Marquee.Content.Ui;
using Marquee.Content.Ui.Meta;
using Marquee.Core.MVVM.ViewModels.Activation;
using Marquee.Engine.Objects;
using Marquee.Engine.Scenes;
using Marquee.Game.Player;

namespace Marquee.Content.Fixtures.Meta;

/// <summary>
/// The prize wheel, open as the fixture starts, with eight prizes: coins of several sizes and two boosters, whose cards
/// show on the right while they run. The HUD's wheel button opens it again once closed.
/// </summary>
public static class RouletteFixture
{
    public const string Name = "roulette";

    public static void Build(Scene scene)
    {
        var stage = new MetaStage("fixture_roulette_");
        stage.Place();
        var coins = Booster("DOUBLE COINS", HudSprites.Coin, ModelPlayer.IncomeBoost, 2f);
        var feet = Booster("QUICK FEET", MetaStyle.BoosterSprite, NMWalkComponent.WalkBoost, 1.5f);
        RouletteReward[] rewards =
        [
            Coins(stage.Coin, 50), Coins(stage.Coin, 100), Boost("2x COINS", coins, HudSprites.Coin), Coins(stage.Coin, 250),
            Coins(stage.Coin, 25), Boost("FAST FEET", feet, MetaStyle.BoosterSprite), Coins(stage.Coin, 150), Coins(stage.Coin, 500),
        ];
        // Offers are switched off for both cards, so here the boosters are prizes to win rather
        // than offers to accept.
        GameObject.Instantiate(BoosterPanelView.CreateTemplate([new() { booster = coins, offerAllowed = false }, new() { booster = feet, offerAllowed = false }], 0f, 0f));

        var wheel = new GameObject("Prize Wheel");
        RouletteView.Build(wheel, rewards);
        // The trigger finds its target by name; nameof turns a rename of BtnShow into a compile
        // error instead of a wheel that stays shut.
        new GameObject("Open At Start", wheel.Transform).AddComponent<VMInvokeOnStart>().property = nameof(ModelRoulette.BtnShow);
        var strip = UiBuilder.Canvas(wheel.Transform, "Wheel Button Canvas", Hud.SortingOrder);
        RouletteView.OpenButton(strip, System.Numerics.Vector2.One, new(-HudStyle.Margin, -HudStyle.Margin));
    }

    private static RouletteReward Coins(LootableDefinition coin, int amount)
    {
        var reward = new RouletteRewardLoot { name = amount + " coins", title = amount + " COINS", icon = HudSprites.Coin, loot = coin, amount = amount };
        reward.Load();
        return reward;
    }

    /// <summary>
    /// A win is worth 60 seconds of the booster, whichever one it is.
    /// </summary>
    private static RouletteReward Boost(string title, Booster booster, string icon)
    {
        var reward = new RouletteRewardBooster { name = title, title = title, icon = icon, booster = booster, seconds = 60f };
        reward.Load();
        return reward;
    }

    /// <summary>
    /// The guid comes from the effect alone, so two boosters with one effect would share it. Its
    /// prefix differs from that of the boosters fixture, which uses the same effects.
    /// </summary>
    private static Booster Booster(string title, string icon, string effect, float factor)
    {
        var booster = new Booster { name = title, guid = "fixture_wheel_" + effect, title = title, icon = icon, effect = effect, factor = factor };
        booster.Load();
        return booster;
    }
}
