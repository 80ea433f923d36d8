/*
 * Tests how a standing player pays an upgrade price bit by bit. PartialAreaFixture supplies the
 * node, the area and a player who starts away from it; a test hands out money, calls StepIn and
 * runs frames, then compares inventory balance, deposit and node level. Payment moves units from
 * the inventory to the deposit, and a completed price empties the deposit and raises the node. The
 * first two frames after StepIn pay nothing, so tests that count frames run those two first.
 */
using Marquee.Engine.Preferences;

namespace Marquee.Tests.Commons.Progression;

public sealed class PartialUpgradeTests
{
    [Fact]
    public void Money_trickles_into_the_deposit_while_the_player_stands_and_the_missing_rest_is_paid_on_a_later_visit()
    {
        using var fixture = new PartialAreaFixture(null, (100, 0), (50, 0));
        var game = fixture.Game;
        game.Inventory.Receive(game.Money, 30);
        Assert.Equal("100<sprite name=money>", fixture.Area.UpgradeLabel.Value);
        Assert.Equal("BUILD", fixture.Area.LevelLabel.Value);

        fixture.StepIn();
        // Two idle frames and 30 paying ones at one unit each are enough; the remaining frames
        // show that an empty inventory simply stops the payment.
        game.Host.RunFrames(40);
        Assert.Equal(0, fixture.Balance(game.Money));
        Assert.Equal(30, fixture.Deposit.GetBalance(game.Money).Value);
        Assert.Equal(30, game.Preferences.GetInt(fixture.DepositKey(game.Money)));
        Assert.Equal("70<sprite name=money>", fixture.Area.UpgradeLabel.Value);
        Assert.Equal(0.3f, fixture.Area.UpgradeProgress.Value, 4);
        Assert.Equal(0, fixture.Node.NodeLevel.Value);

        fixture.StepOut();
        game.Host.RunFrames(2);
        Assert.False(fixture.Area.UpgradeVisible.Value);
        // 70 of the 90 are still missing from the price of 100, so 20 remain when the level is
        // bought, and nothing beyond the price is taken in that frame.
        game.Inventory.Receive(game.Money, 90);
        fixture.StepIn();
        game.Host.RunUntil(() => fixture.Node.NodeLevel.Value == 1, "the warehouse is built", 200);

        Assert.Equal(20, fixture.Balance(game.Money));
        Assert.Equal(0, fixture.Deposit.GetBalance(game.Money).Value);
        Assert.Equal("LEVEL 1", fixture.Area.LevelLabel.Value);
        Assert.Equal("50<sprite name=money>", fixture.Area.UpgradeLabel.Value);
        Assert.Equal(["NodeUpgraded:Warehouse:1"], game.Events);

        // Standing on pays into the next level straight away, from an empty deposit.
        game.Host.RunFrames(30);
        Assert.Equal(0, fixture.Balance(game.Money));
        Assert.Equal(20, fixture.Deposit.GetBalance(game.Money).Value);
        Assert.Empty(game.Host.Log.Warnings);
    }

    [Fact]
    public void One_unit_moves_per_still_frame_for_the_first_49_paying_frames_and_two_from_the_50th()
    {
        // Price and balance are both far above what 52 frames can move, so neither limits the rate
        // being measured.
        using var fixture = new PartialAreaFixture(null, (500, 0));
        var game = fixture.Game;
        game.Inventory.Receive(game.Money, 500);
        fixture.StepIn();

        // The entering frame and the first stay frame (compared with where the last visit ended) pay nothing.
        game.Host.RunFrames(2);
        var deposits = new List<int>();
        for (var frame = 0; frame < 52; frame++)
        {
            game.Host.RunFrames(1);
            deposits.Add(fixture.Deposit.GetBalance(game.Money).Value);
        }

        // Index 48 is the 49th paying frame: 49 units at one each. The 50th adds two for 51, and
        // the 51st two more for 53.
        Assert.Equal(49, deposits[48]);
        Assert.Equal(51, deposits[49]);
        Assert.Equal(53, deposits[50]);
    }

    [Fact]
    public void A_price_of_two_lootables_is_paid_one_lootable_a_frame_the_first_while_any_of_it_can_be_paid()
    {
        using var fixture = new PartialAreaFixture(null, (3, 2));
        var game = fixture.Game;
        // Money is one short of its price of 3, so it runs out after two frames and tickets take
        // over, even though the money part is not finished.
        game.Inventory.Receive(game.Money, 2);
        game.Inventory.Receive(fixture.Tickets, 5);
        fixture.StepIn();
        game.Host.RunFrames(2);

        var paid = new List<(int Money, int Tickets)>();
        for (var frame = 0; frame < 4; frame++)
        {
            game.Host.RunFrames(1);
            paid.Add((fixture.Deposit.GetBalance(game.Money).Value, fixture.Deposit.GetBalance(fixture.Tickets).Value));
        }

        Assert.Equal([(1, 0), (2, 0), (2, 1), (2, 2)], paid);
        Assert.Equal(0, fixture.Node.NodeLevel.Value);

        // The missing coin completes the price in the next frame and the level is bought in that
        // same frame. Only the asked 2 of 5 tickets were taken, which leaves 3.
        game.Inventory.Receive(game.Money, 1);
        game.Host.RunFrames(1);
        Assert.Equal(1, fixture.Node.NodeLevel.Value);
        Assert.Equal((0, 3), (fixture.Balance(game.Money), fixture.Balance(fixture.Tickets)));
    }

    [Fact]
    public void Walking_through_the_area_without_stopping_pays_nothing()
    {
        using var fixture = new PartialAreaFixture(null, (100, 0));
        var game = fixture.Game;
        game.Inventory.Receive(game.Money, 100);
        fixture.StepIn();
        for (var frame = 0; frame < 60; frame++)
        {
            // The player shifts 0.02 back and forth and so never leaves the zone; what prevents
            // payment is that the position differs from the previous frame each time.
            fixture.Player.Transform.Position += new System.Numerics.Vector3(0.02f, 0, 0.0f) * (frame % 2 == 0 ? 1 : -1);
            game.Host.RunFrames(1);
        }

        Assert.Equal(0, fixture.Deposit.GetBalance(game.Money).Value);
        Assert.Equal(100, fixture.Balance(game.Money));
    }

    [Fact]
    public void A_price_with_no_entries_is_built_on_the_first_paying_frame()
    {
        // The fixture leaves out zero amounts, so this price has no entries at all. It still waits
        // for the first paying frame instead of being granted on entry.
        using var fixture = new PartialAreaFixture(null, (0, 0));
        fixture.StepIn();
        fixture.Game.Host.RunFrames(2);
        Assert.Equal(0, fixture.Node.NodeLevel.Value);
        // The area shows FREE here, while BuildUpgradeLabel gives an empty text for a price
        // without entries.
        Assert.Equal("FREE", fixture.Area.UpgradeLabel.Value);

        fixture.Game.Host.RunFrames(1);
        Assert.Equal(1, fixture.Node.NodeLevel.Value);
        Assert.False(fixture.Area.CanUpgrade.Value);
    }

    [Fact]
    public void A_deposit_made_before_a_restart_is_still_there_and_counts_toward_the_same_level()
    {
        var preferences = new MemoryPreferences();
        // The first fixture must be disposed before the second is created on the same store, as
        // only one game should be running at a time.
        using (var first = new PartialAreaFixture(preferences, (100, 0)))
        {
            first.Game.Inventory.Receive(first.Game.Money, 40);
            first.StepIn();
            first.Game.Host.RunFrames(60);
            Assert.Equal(40, first.Deposit.GetBalance(first.Game.Money).Value);
        }

        using var second = new PartialAreaFixture(preferences, (100, 0));
        Assert.Equal("60<sprite name=money>", second.Area.UpgradeLabel.Value);
        Assert.Equal(0.4f, second.Area.UpgradeProgress.Value, 4);
        // Exactly the missing 60, so a final balance of 0 shows that the saved 40 was counted once
        // and in full.
        second.Game.Inventory.Receive(second.Game.Money, 60);
        second.StepIn();
        second.Game.Host.RunUntil(() => second.Node.NodeLevel.Value == 1, "built with the saved deposit", 120);
        Assert.Equal(0, second.Balance(second.Game.Money));
    }

    [Fact]
    public void Between_any_two_frames_the_stored_balance_deposit_and_level_add_up_and_only_a_purchase_writes()
    {
        var preferences = new MemoryPreferences();
        using var fixture = new PartialAreaFixture(preferences, (70, 0), (70, 0));
        var game = fixture.Game;
        game.Inventory.Receive(game.Money, 200);
        fixture.StepIn();
        var key = fixture.DepositKey(game.Money);
        // 240 frames are more than enough for the 140 units of both levels even at one unit per
        // frame, so the check also covers both purchases and the idle time after them.
        for (var frame = 0; frame < 240; frame++)
        {
            game.Host.RunFrames(1);

            // What a save between these frames would keep: the money is in exactly one place.
            var level = preferences.GetInt("node_warehouse");
            // A bought level counts as the 70 paid for it. After 30 units the sum is 170 + 30 + 0,
            // and right after the first purchase 130 + 0 + 70. A unit taken in one frame and
            // credited in another would break the total.
            var stored = preferences.GetInt("__inventory_money") + preferences.GetInt(key) + (70 * level);
            Assert.Equal(200, stored);
        }

        Assert.Equal(2, fixture.Node.NodeLevel.Value);

        // The area writes nothing itself while it takes the money: the only writes are the ones asked for by each
        // level bought (with no save policy in the scene, each such request writes at once).
        Assert.Equal(2, preferences.SaveCount);
    }

    [Fact]
    public void A_game_killed_after_a_save_mid_payment_restarts_with_the_balance_and_deposit_of_that_save_and_nothing_lost()
    {
        // A fresh folder for each run keeps earlier or parallel runs from supplying stored values.
        var folder = Path.Combine(Path.GetTempPath(), "marquee-partial-" + Guid.NewGuid().ToString("N"));
        try
        {
            var preferences = FilePreferences.Open(folder);
            // Declared outside the using block because they are compared after the fixture is
            // gone.
            int savedBalance, savedDeposit;
            using (var fixture = new PartialAreaFixture(preferences, (150, 0)))
            {
                var game = fixture.Game;
                game.Inventory.Receive(game.Money, 120);
                fixture.StepIn();
                game.Host.RunFrames(30);

                // A save at a frame's end, as the game's saving makes one; then more paying, and the process dies.
                preferences.Save();
                savedBalance = fixture.Balance(game.Money);
                savedDeposit = fixture.Deposit.GetBalance(game.Money).Value;
                game.Host.RunFrames(30);
                // Makes sure payment went on after the save; otherwise memory and disk would agree
                // and the checks below would prove nothing.
                Assert.NotEqual(savedDeposit, fixture.Deposit.GetBalance(game.Money).Value);
            }

            // Opened anew so that the values come from disk. Disposing the fixture must not save,
            // or the later balance and deposit would be found here.
            var reopened = FilePreferences.Open(folder);
            Assert.Equal(savedBalance, reopened.GetInt("__inventory_money"));
            // The key is written out in full, prefix, node guid and lootable guid, so that a
            // change to the format that would orphan players' deposits fails here.
            Assert.Equal(savedDeposit, reopened.GetInt("upgrade_warehousemoney"));
            Assert.Equal(120, savedBalance + savedDeposit);
        }
        finally
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, true);
        }
    }
}
