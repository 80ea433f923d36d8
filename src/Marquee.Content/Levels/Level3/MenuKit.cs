using System.Numerics;
using Marquee.Commons.Progression.Cards;
using Marquee.Content.Ui;
using Marquee.Content.Ui.Meta;
using Marquee.Engine.Objects;
using Marquee.Engine.Templates;

namespace Marquee.Content.Levels.Level3;

/// <summary>
/// The templates of level 3's menus: the two cards spots on the floor, the windows they and the HUD open (the cards
/// panel, the passive income panel with its HUD button, the prize wheel the Premiere Hall's screenings show, allowing
/// one roll each time), and the booster cards with their offers.
/// </summary>
public sealed class MenuKit
{
    /// <summary>Where the HUD's income button sits, left of the films button in the top-right corner.</summary>
    public static readonly Vector2 IncomeButtonInset = new(-HudStyle.Margin - Hud.FilmsButtonSide - 36f, -HudStyle.Margin);

    /// <summary>Rolls of the prize wheel each screening of the hall earns.</summary>
    public const int RollsPerPremiere = 1;

    public MenuKit(Assets assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        var rewards = assets.Rewards;
        StaffSpot = CardsSpotView.CreateTemplate(assets.StaffCards, StaffRoom.StaffTitle);
        SkillsSpot = CardsSpotView.CreateTemplate(assets.SkillCards, StaffRoom.SkillsTitle);
        Boosters = BoosterPanelView.CreateTemplate(rewards.Boosters, assets.Tuning.firstOffer, assets.Tuning.offerInterval);

        Windows = Template.Create("Menus");
        CardsPanelView.Build(Windows.Transform);
        var income = new GameObject("Passive Income", Windows.Transform);
        IncomePanelView.Build(income, rewards.IncomeCards);
        var strip = UiBuilder.Canvas(income.Transform, "Income Button Canvas", Hud.SortingOrder);
        IncomePanelView.OpenButton(strip, Vector2.One, IncomeButtonInset);
        var wheel = RouletteView.Build(new GameObject("Prize Wheel", Windows.Transform), rewards.WheelPrizes);
        wheel.spinDuration = assets.Tuning.wheelSpin;
        wheel.rollsPerShow = RollsPerPremiere;
    }

    /// <summary>The staff room's spot: stepping on it opens the staff's cards.</summary>
    public ProgressionUITrigger StaffSpot { get; }

    /// <summary>The dressing room's spot: stepping on it opens the player's skills.</summary>
    public ProgressionUITrigger SkillsSpot { get; }

    /// <summary>The booster cards on the right of the screen and the services that offer and run them.</summary>
    public GameObject Boosters { get; }

    /// <summary>The cards panel, the income panel and its HUD button, and the prize wheel.</summary>
    public GameObject Windows { get; }
}
