using System.Numerics;
using Marquee.Commons.Ads;
using Marquee.Commons.Boosters;
using Marquee.Commons.PassiveIncome;
using Marquee.Commons.Progression.Cards;
using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.Roulette;
using Marquee.Core.DependencyManagement;
using Marquee.Engine.Timing;

namespace Marquee.Autoplay.Screen;

/// <summary>
/// The taps the menus ask for, as a player makes them: roll the prize wheel while a roll is left, then close it; buy
/// the wished-for card in the open cards panel, else close it; open the income panel now and then, collect what the
/// cards hold and close it; accept a booster's offer while the intermission can play.
/// </summary>
internal sealed class MenuPresses
{
    /// <summary>Seconds of game time between two looks at the income panel.</summary>
    public const float IncomeInterval = 90f;

    /// <summary>Share of a card's limit worth a collection.</summary>
    public const float CollectShare = 0.25f;

    private readonly HudButton _roll = new(nameof(ModelRoulette.BtnRoll));
    private readonly HudButton _closeWheel = new(nameof(ModelRoulette.BtnClose));
    private readonly HudButton _buy = new(nameof(ProgressionCard.BtnBuy));
    private readonly HudButton _closeCards = new(nameof(ModelUILevelProgression.BtnClose));
    private readonly HudButton _openIncome = new(nameof(ModelPassiveIncome.ChannelShow));
    private readonly HudButton _collect = new(nameof(ModelPassiveIncomeCard.ChannelCollect));
    private readonly HudButton _closeIncome = new(nameof(ModelPassiveIncome.ChannelClose));
    private readonly HudButton _activate = new(nameof(ModelBoosterCard.BtnActivate));
    private double _nextIncome = IncomeInterval;

    public static Filter<ModelPassiveIncome> IncomePanels => ModelPassiveIncome.Filter;

    public static Filter<ModelBoosterCard> BoosterCards => ModelBoosterCard.Filter;

    public static IRewarded? Rewarded => Locator.Resolve<IRewarded>();

    /// <summary>The tap the menus ask for now; <paramref name="wanted"/> is the card to buy, if any.</summary>
    public bool Press(ProgressionNode? wanted, float screenHeight, out Vector2 at)
    {
        at = default;
        return Wheel(screenHeight, out at) || Cards(wanted, screenHeight, out at) || Income(screenHeight, out at) || Booster(screenHeight, out at);
    }

    private bool Wheel(float screenHeight, out Vector2 at)
    {
        at = default;
        if (ModelRoulette.Container.Instance is not ModelRoulette { Visible.Value: true } wheel)
            return false;
        if (wheel.CanRoll.Value)
            return _roll.TryLocate(wheel, screenHeight, out at);
        return !wheel.IsRun.Value && _closeWheel.TryLocate(wheel, screenHeight, out at);
    }

    private bool Cards(ProgressionNode? wanted, float screenHeight, out Vector2 at)
    {
        at = default;
        if (ModelUILevelProgression.Container.Instance is not { Visible.Value: true } panel)
            return false;
        if (wanted is not null)
        {
            var cards = panel.Cards;
            for (var i = 0; i < cards.Count; i++)
            {
                if (cards[i].GetComponent<ProgressionCard>() is { BuyVisible.Value: true } card && ReferenceEquals(card.Node, wanted))
                    return _buy.TryLocate(card, screenHeight, out at);
            }
        }

        return _closeCards.TryLocate(panel, screenHeight, out at);
    }

    /// <summary>Now and then the income panel is opened; an open one is collected from and closed.</summary>
    private bool Income(float screenHeight, out Vector2 at)
    {
        at = default;
        foreach (var panel in IncomePanels)
        {
            if (!panel.Visible.Value)
            {
                if (Time.GameTime < _nextIncome || OtherWindowOpen())
                    continue;
                if (_openIncome.TryLocate(panel, screenHeight, out at))
                    return true;
                continue;
            }

            var cards = panel.Cards;
            for (var i = 0; i < cards.Count; i++)
            {
                if (cards[i].FillProgress.Value >= CollectShare && _collect.TryLocate(cards[i], screenHeight, out at))
                    return true;
            }

            _nextIncome = Time.GameTime + IncomeInterval;
            return _closeIncome.TryLocate(panel, screenHeight, out at);
        }

        return false;
    }

    private bool Booster(float screenHeight, out Vector2 at)
    {
        at = default;
        if (Rewarded is not { Ready.Value: true })
            return false;
        foreach (var card in BoosterCards)
        {
            if (card.OfferActive.Value && _activate.TryLocate(card, screenHeight, out at))
                return true;
        }

        return false;
    }

    private static bool OtherWindowOpen() =>
        ModelRoulette.Container.Instance is ModelRoulette { Visible.Value: true } || ModelUILevelProgression.Container.Instance is { Visible.Value: true };
}
