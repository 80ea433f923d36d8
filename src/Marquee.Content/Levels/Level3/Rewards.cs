using Marquee.Commons.Boosters;
using Marquee.Commons.Looting;
using Marquee.Commons.Navigation.Walkers;
using Marquee.Commons.PassiveIncome;
using Marquee.Commons.Roulette;
using Marquee.Content.Ui;
using Marquee.Content.Ui.Meta;
using Marquee.Game.Player;
using Marquee.Game.TicketArea;

namespace Marquee.Content.Levels.Level3;

/// <summary>
/// What level 3's menus give away: three boosters the player can feel (double coins from the piles, quicker feet,
/// faster service at the box office), the prize wheel's eight prizes (coins and two boosters), and the passive income
/// cards of the poster stand and the fan club. Saved, where anything is, under the level's prefix.
/// </summary>
public sealed class Rewards
{
    /// <summary>Where the double-coins prize sits on the wheel, among the coin prizes.</summary>
    public const int CoinsBoostAt = 2;

    /// <summary>Where the quick-feet prize sits on the wheel.</summary>
    public const int FeetBoostAt = 5;

    public Rewards(Assets assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        var tuning = assets.Tuning;
        var prefix = assets.GuidPrefix;
        DoubleCoins = Booster(prefix, "DOUBLE COINS", HudSprites.Coin, ModelPlayer.IncomeBoost, 2f);
        QuickFeet = Booster(prefix, "QUICK FEET", MetaStyle.BoosterSprite, NMWalkComponent.WalkBoost, 1.4f);
        FastService = Booster(prefix, "FAST SERVICE", HudSprites.Ticket, ModelTicketArea.ServiceBoost, 2f);
        Boosters =
        [
            Card(DoubleCoins, tuning.boostSeconds),
            Card(QuickFeet, tuning.boostSeconds),
            Card(FastService, tuning.boostSeconds),
        ];

        var prizes = new List<RouletteReward>();
        foreach (var coins in tuning.wheelCoins)
            prizes.Add(Coins(assets.Money, coins));
        prizes.Insert(Math.Min(CoinsBoostAt, prizes.Count), Boost("2x COINS", DoubleCoins, HudSprites.Coin, tuning.wheelBoostSeconds));
        prizes.Insert(Math.Min(FeetBoostAt, prizes.Count), Boost("FAST FEET", QuickFeet, MetaStyle.BoosterSprite, tuning.wheelBoostSeconds));
        WheelPrizes = [.. prizes];

        IncomeCards =
        [
            Income(assets, 0, "poster_stand", "Poster Stand", HudSprites.Star),
            Income(assets, 1, "fan_club", "Fan Club Dues", HudSprites.Ticket),
        ];
    }

    public Booster DoubleCoins { get; }

    public Booster QuickFeet { get; }

    public Booster FastService { get; }

    /// <summary>The booster cards, each open to offers.</summary>
    public BoosterCardData[] Boosters { get; }

    /// <summary>The prize wheel's prizes, in wheel order.</summary>
    public RouletteReward[] WheelPrizes { get; }

    /// <summary>What earns while the game is closed.</summary>
    public PassiveIncomeData[] IncomeCards { get; }

    private static Booster Booster(string prefix, string title, string icon, string effect, float factor)
    {
        var booster = new Booster { name = title, guid = prefix + "boost_" + effect, title = title, icon = icon, effect = effect, factor = factor };
        booster.Load();
        return booster;
    }

    private static BoosterCardData Card(Booster booster, float seconds) => new() { booster = booster, rewardedDuration = seconds };

    private static RouletteReward Coins(LootableDefinition money, int amount)
    {
        var reward = new RouletteRewardLoot { name = amount + " coins", title = amount + " COINS", icon = HudSprites.Coin, loot = money, amount = amount };
        reward.Load();
        return reward;
    }

    private static RouletteReward Boost(string title, Booster booster, string icon, float seconds)
    {
        var reward = new RouletteRewardBooster { name = title, title = title, icon = icon, booster = booster, seconds = seconds };
        reward.Load();
        return reward;
    }

    /// <summary>Income card <paramref name="index"/> of the tuning's lists; a list too short leaves the card earning nothing.</summary>
    private static PassiveIncomeData Income(Assets assets, int index, string key, string title, string icon)
    {
        var tuning = assets.Tuning;
        return new PassiveIncomeData
        {
            saveKey = assets.GuidPrefix + key,
            title = title,
            icon = icon,
            currencyDefinition = assets.Money,
            incomePerSecond = index < tuning.incomePerSecond.Length ? tuning.incomePerSecond[index] : 0,
            capacity = index < tuning.incomeCapacity.Length ? tuning.incomeCapacity[index] : 0,
        };
    }
}
