/*
 * Checks how loot balances are counted, paid from and stored. Each change made through Receive or
 * TryPay shows up both in the account's balance and in the preference store, under a key made of
 * the account's prefix and the kind's guid. A restart is played by building a second MoneyFixture
 * over the same store.
 */
using Marquee.Commons.Looting;
using Marquee.Engine.Preferences;

namespace Marquee.Tests.Commons.Looting;

public sealed class InventoryTests
{
    [Fact]
    public void A_balance_is_saved_under_its_key_at_every_change_and_restored_on_restart()
    {
        var preferences = new MemoryPreferences();
        using (var game = new MoneyFixture(preferences))
        {
            Assert.Equal(0, game.Balance);
            // Reading a balance of zero must not create the key; the first change does.
            Assert.False(preferences.HasKey("__inventory_money"));
            game.Inventory.Receive(game.Money, 25);
            Assert.Equal(25, preferences.GetInt("__inventory_money"));
            game.Inventory.Receive(game.Money, -5);
            Assert.Equal(20, preferences.GetInt("__inventory_money"));
        }

        // The first game is disposed at the end of its block, so only the preference store carries
        // the 20 over.
        using var restarted = new MoneyFixture(preferences);
        Assert.Equal(20, restarted.Balance);
    }

    /// <summary>
    /// The rows are: both parts covered, too few gems, too little money, and a price of zero, which
    /// counts as paid and changes nothing. In the second row the money alone would suffice, yet it
    /// must stay at 10.
    /// </summary>
    [Theory]
    [InlineData(10, 3, 10, 2, true, 0, 1)]
    [InlineData(10, 3, 10, 4, false, 10, 3)]
    [InlineData(9, 3, 10, 2, false, 9, 3)]
    [InlineData(10, 3, 0, 0, true, 10, 3)]
    public void A_price_is_paid_whole_or_not_at_all(int money, int gems, int moneyPrice, int gemPrice, bool paid, int moneyAfter, int gemsAfter)
    {
        using var game = new MoneyFixture();
        var gem = MoneyFixture.Kind("Gem", "gem");
        game.Inventory.Receive(game.Money, money);
        game.Inventory.Receive(gem, gems);
        LootEntry[] price = [new(game.Money, moneyPrice), new(gem, gemPrice)];

        Assert.Equal(paid, game.Inventory.CanPay(price));
        Assert.Equal(paid, game.Inventory.TryPay(price));

        Assert.Equal(moneyAfter, game.Balance);
        Assert.Equal(gemsAfter, game.Inventory.GetAmount(gem));
        Assert.Equal(moneyAfter, game.Preferences.GetInt("__inventory_money"));
    }

    [Fact]
    public void Accounts_with_different_ids_keep_their_own_balances_of_one_kind()
    {
        using var game = new MoneyFixture();
        var deposit = new LootAccount("upgrade_desk");
        game.Inventory.Receive(game.Money, 7);
        deposit.Receive(new LootEntry(game.Money, 3));

        Assert.Equal(7, game.Balance);
        Assert.Equal(3, deposit.GetBalance(game.Money).Value);
        // Id and guid are joined without a separator: "upgrade_desk" + "money".
        Assert.Equal(3, game.Preferences.GetInt("upgrade_deskmoney"));
    }

    [Fact]
    public void A_kind_without_a_guid_is_counted_but_not_saved_over_other_kinds()
    {
        using var game = new MoneyFixture();
        var nameless = MoneyFixture.Kind("Ticket", string.Empty);
        game.Inventory.Receive(nameless, 4);

        Assert.Equal(4, game.Inventory.GetAmount(nameless));
        // Without a guid only the prefix would be left as key, and such kinds would overwrite each
        // other there.
        Assert.False(game.Preferences.HasKey("__inventory_"));
        Assert.True(game.Host.Log.Has(Marquee.Engine.Logging.LogLevel.Warning, "Ticket has no guid"));
    }

    [Fact]
    public void A_negative_stored_balance_is_reported_and_starts_from_zero_so_purchases_work()
    {
        var preferences = new MemoryPreferences();
        // Stored before the fixture exists, so the inventory meets it as a saved balance.
        preferences.SetInt("__inventory_money", -250);
        using var game = new MoneyFixture(preferences);

        Assert.Equal(0, game.Balance);
        Assert.Equal(0, preferences.GetInt("__inventory_money"));
        Assert.True(game.Host.Log.Has(Marquee.Engine.Logging.LogLevel.Warning, "-250"));
        game.Inventory.Receive(game.Money, 10);
        // Counted on from -250, the 10 received would leave -240 and this purchase would be
        // refused.
        Assert.True(game.Inventory.TryPay([new LootEntry(game.Money, 10)]));
    }
}
