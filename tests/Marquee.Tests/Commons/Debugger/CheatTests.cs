/*
 * Exercises cheat components through the debug console, the way a typed command reaches them. The
 * level cheat is run in a full level flow, while the money cheats run in a MoneyFixture and are
 * judged by its balance and the console's answer. The Cheat helper creates a money cheat that
 * registers as "cheat." plus its command. DebugConsole.Current is looked up on each use, so it
 * follows whichever game is running.
 */
using Marquee.Commons.Debugger;
using Marquee.Engine.Console;
using Marquee.Engine.Objects;
using Marquee.Engine.Templates;
using Marquee.Tests.Commons.LevelManagement;
using Marquee.Tests.Commons.Looting;

namespace Marquee.Tests.Commons.Debugger;

public sealed class CheatTests
{
    /// <summary>The running game's console, where its cheats register.</summary>
    private static DebugConsole Console => DebugConsole.Current;

    [Fact]
    public void The_level_cheat_during_play_loads_the_next_level_and_stores_its_number()
    {
        // The cheat object is handed to the services before the game has been run, and debugMode
        // is switched on so that it gets created.
        using var game = new LevelFlowFixture(levelScenes: 2);
        var cheats = Template.Create("Cheats");
        cheats.AddComponent<CheatLevel>();
        game.Services.debug.Add(cheats);
        game.Services.debugMode = true;
        game.Host.RunUntil(() => Console.Commands.Any(c => c.Name == "cheat.level"), "level cheat registered");

        // The command is registered before a level is in play, which leaves a moment to see it
        // refuse.
        var early = Console.Execute("cheat.level");
        Assert.False(early.Success);
        Assert.Contains("no level is being played", early.Message, StringComparison.Ordinal);

        game.RunUntilPlaying();
        ConsoleResult result = default;
        // Posted so that the command runs inside the game's own frame; the lambda writes its
        // outcome to result, which is only meaningful after the frame below.
        game.Host.Post(() => result = Console.Execute("cheat.level"));
        game.Host.RunFrames(1);

        Assert.True(result.Success, result.Message);
        // Level and the stored preference both read 1 as soon as the command has run, while the
        // scene check has to wait until the next level is playing.
        Assert.Equal(1, game.Manager.Level.Value);
        Assert.Equal(1, game.Preferences.GetInt("Level"));
        game.RunUntilPlaying();
        Assert.Equal(2, game.ActiveScene);
        Assert.Empty(game.Host.Log.Errors);
    }

    /// <summary>
    /// Amounts must be whole ints and leave a valid balance: 300 - 100 = 200 is accepted, 300 - 500
    /// would fall below zero, and 1 + 2147483647 would overflow an int. Refused rows expect the
    /// starting balance back. The upper-case row shows that names match regardless of case.
    /// </summary>
    [Theory]
    [InlineData("money", "cheat.money 500", 0, true, 500)]
    [InlineData("gems", "cheat.gems 500", 20, true, 520)]
    [InlineData("money", "CHEAT.MONEY 7", 0, true, 7)]
    [InlineData("money", "cheat.money -100", 300, true, 200)]
    [InlineData("money", "cheat.money -500", 300, false, 300)]
    [InlineData("money", "cheat.money 2147483647", 1, false, 1)]
    [InlineData("money", "cheat.money abc", 0, false, 0)]
    [InlineData("money", "cheat.money 1.5", 0, false, 0)]
    [InlineData("money", "cheat.money", 0, false, 0)]
    public void A_money_cheat_adds_its_amount_and_answers_bad_input_with_a_clear_line(string command, string line, int start, bool success, int balance)
    {
        using var game = new MoneyFixture();
        game.Inventory.Receive(game.Money, start);
        // Each row's cheat pays out game.Money whatever its command is called, so the gems row
        // differs only in name and amounts.
        Cheat(command, game);

        var result = Console.Execute(line);

        Assert.Equal(success, result.Success);
        Assert.Equal(balance, game.Balance);
        Assert.False(string.IsNullOrWhiteSpace(result.Message));
        // A refusal has to name the command, so the person typing sees which line went wrong; case
        // is ignored because the message may echo either spelling.
        if (!success)
            Assert.Contains("cheat." + command, result.Message, StringComparison.OrdinalIgnoreCase);
        Assert.Empty(game.Host.Log.Errors);
    }

    [Fact]
    public void The_help_lists_a_cheat_with_its_argument_and_description()
    {
        using var game = new MoneyFixture();
        Cheat("coins", game);

        var help = Console.Execute("help cheat.coins");

        // The exact text fixes the order of the help line: full command name, argument type in
        // angle brackets, then the description.
        Assert.Equal("cheat.coins <int> - adds the given amount of money", help.Message);
    }

    [Fact]
    public void A_money_cheat_without_a_kind_refuses_and_changes_nothing()
    {
        using var game = new MoneyFixture();
        // The loot is cleared after the cheat has registered, so the missing kind has to be
        // noticed when the command runs.
        Cheat("nokind", game).loot = null;

        var result = Console.Execute("cheat.nokind 10");

        Assert.False(result.Success);
        Assert.Contains("no lootable kind", result.Message, StringComparison.Ordinal);
        Assert.Empty(game.Host.Log.Errors);
    }

    [Theory]
    [InlineData("two words")]
    [InlineData("")]
    public void A_cheat_with_an_unusable_command_name_is_reported_and_left_out(string command)
    {
        using var game = new MoneyFixture();
        // The count is taken once the fixture is up, so it covers commands the game registers
        // itself; comparing against it shows that nothing was added under another name.
        var before = Console.Commands.Count;

        Cheat(command, game);

        Assert.Equal(before, Console.Commands.Count);
        Assert.Single(game.Host.Log.Warnings);
    }

    [Fact]
    public void A_destroyed_cheat_takes_its_command_along_unless_another_cheat_took_the_name()
    {
        using var game = new MoneyFixture();
        var first = Cheat("gone", game);
        // The command must be gone straight after Destroy, with no frame run in between.
        GameObject.Destroy(first.GameObject);
        Assert.StartsWith("Unknown command", Console.Execute("cheat.gone 1").Message, StringComparison.Ordinal);

        var old = Cheat("kept", game);
        // The second cheat takes over the name, so destroying the first must leave the command
        // alone. The balance of 3 shows that the surviving cheat paid out exactly once.
        Cheat("kept", game);
        GameObject.Destroy(old.GameObject);
        Assert.True(Console.Execute("cheat.kept 3").Success);
        Assert.Equal(3, game.Balance);
    }

    [Fact]
    public void A_cheat_of_an_earlier_game_is_not_in_the_next_games_console()
    {
        // The block disposes the first game before the second is created. Its payout of 1 must not
        // show in the new balance either.
        using (var earlier = new MoneyFixture())
        {
            Cheat("leftover", earlier);
            Assert.True(Console.Execute("cheat.leftover 1").Success);
        }

        using var game = new MoneyFixture();

        Assert.StartsWith("Unknown command", Console.Execute("cheat.leftover 1").Message, StringComparison.Ordinal);
        Assert.Equal(0, game.Balance);
    }

    private static CheatMoney Cheat(string command, MoneyFixture game)
    {
        var go = new GameObject("Cheat " + command);
        // The object is inactive while command and loot are set, so the component first becomes
        // active with both in place. Added to an active object, it could register before its name
        // was known.
        go.SetActive(false);
        var cheat = go.AddComponent<CheatMoney>();
        cheat.command = command;
        cheat.loot = game.Money;
        go.SetActive(true);
        return cheat;
    }
}
