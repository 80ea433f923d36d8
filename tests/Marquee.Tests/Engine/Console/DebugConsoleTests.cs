/*
 * Checks the debug console from typed line to answer: looking up the command, converting its
 * argument, running the handler and reporting the result. The constructor registers one command
 * without an argument and one for each supported argument type, and their handlers write what they
 * got into a shared field. Failures come back as results with a message rather than as exceptions,
 * except for bad registrations, which throw. Commands and history live in the console instance,
 * which is new for each case.
 */
using System.Globalization;
using Marquee.Engine.Console;
using Marquee.Engine.Logging;

namespace Marquee.Tests.Engine.Console;

public sealed class DebugConsoleTests
{
    private readonly DebugConsole _console = new();
    /// <summary>
    /// What the last handler received, as text. It stays null when no handler ran, which is how the
    /// failing lines prove that the command was not called.
    /// </summary>
    private string? _received;

    public DebugConsoleTests()
    {
        _console.Register("cheat.level", "finishes the level", () => _received = "level");
        _console.Register<int>("cheat.money", "adds money", v => _received = v.ToString(CultureInfo.InvariantCulture));
        _console.Register<float>("speed", "sets the time scale", v => _received = v.ToString(CultureInfo.InvariantCulture));
        // The empty help text is deliberate input for the help listing, where this command must
        // appear without a dash.
        _console.Register<bool>("god", "", v => _received = v.ToString());
        _console.Register<string>("say", "shows a line", v => _received = v);
    }

    /// <summary>
    /// Names match in any case and outer spaces are dropped. Everything after the name is one
    /// argument, so "say hello  world" keeps both inner spaces and "cheat.money 1 2" fails with '1
    /// 2'; quotes keep leading and trailing spaces. A number too large for an int is answered like
    /// any other bad argument, and floats use a point whatever the culture.
    /// </summary>
    [Theory]
    [InlineData("cheat.level", true, "done", "level")]
    [InlineData("  CHEAT.LEVEL  ", true, "done", "level")]
    [InlineData("cheat.level now", false, "Command 'cheat.level' takes no argument, got 'now'. Usage: cheat.level", null)]
    [InlineData("cheat.money 500", true, "done", "500")]
    [InlineData("cheat.money   -3", true, "done", "-3")]
    [InlineData("cheat.money", false, "Command 'cheat.money' needs an int argument. Usage: cheat.money <int>", null)]
    [InlineData("cheat.money lots", false, "Command 'cheat.money' needs an int argument, got 'lots'. Usage: cheat.money <int>", null)]
    [InlineData("cheat.money 1 2", false, "got '1 2'", null)]
    [InlineData("cheat.money 1.5", false, "needs an int argument", null)]
    [InlineData("cheat.money 99999999999", false, "needs an int argument", null)]
    [InlineData("speed 1.5", true, "done", "1.5")]
    [InlineData("speed 2e1", true, "done", "20")]
    [InlineData("speed 1,5", false, "Command 'speed' needs a float argument, got '1,5'. Usage: speed <float>", null)]
    [InlineData("speed NaN", false, "needs a float argument", null)]
    [InlineData("god true", true, "done", "True")]
    [InlineData("god 0", true, "done", "False")]
    [InlineData("god maybe", false, "Command 'god' needs a bool argument, got 'maybe'. Usage: god <bool>", null)]
    [InlineData("say hello  world", true, "done", "hello  world")]
    [InlineData("say \"  padded \"", true, "done", "  padded ")]
    [InlineData("say", false, "needs a string argument", null)]
    [InlineData("nope 3", false, "Unknown command 'nope'. Type 'help' for the list.", null)]
    [InlineData("   ", false, "'help'", null)]
    public void Each_line_gets_a_clear_answer(string line, bool success, string message, string? received)
    {
        var result = _console.Execute(line);

        Assert.Equal(success, result.Success);
        // The expected message may be a fragment, so long answers can be pinned down by their
        // telling part.
        Assert.Contains(message, result.Message, StringComparison.Ordinal);
        Assert.Equal(received, _received);
    }

    [Fact]
    public void An_exception_in_a_command_is_logged_and_answered_as_a_failure()
    {
        _console.Register("boom", "throws", () => throw new InvalidOperationException("no level manager"));
        using var log = Log.Capture();

        var result = _console.Execute("boom");

        Assert.False(result.Success);
        Assert.Contains("no level manager", result.Message, StringComparison.Ordinal);
        // The exception goes both ways: the caller gets its message in the result, and the log
        // keeps the exception itself under the command's own context path.
        var error = Assert.Single(log.Errors);
        Assert.IsType<InvalidOperationException>(error.Exception);
        Assert.Equal("console/boom", error.ContextPath);
    }

    [Fact]
    public void Help_lists_every_command_sorted_with_its_help()
    {
        var result = _console.Execute("help");

        Assert.True(result.Success);
        // The order is by name, not by registration, and the built-in help command is listed among
        // the others.
        Assert.Equal(
            [
                "cheat.level - finishes the level",
                "cheat.money <int> - adds money",
                "god <bool>",
                "help [name] - lists the commands; 'help name' shows one",
                "say <string> - shows a line",
                "speed <float> - sets the time scale",
            ],
            result.Message.Split('\n'));
        Assert.Equal("cheat.money <int> - adds money", _console.Execute("help cheat.money").Message);
        Assert.False(_console.Execute("help nope").Success);
    }

    [Fact]
    public void The_last_registration_wins_and_unregistered_commands_are_unknown()
    {
        // Registering a name again replaces both handler and help text instead of adding a second
        // entry.
        _console.Register("cheat.level", "new help", () => _received = "replaced");

        _console.Execute("cheat.level");
        Assert.Equal("replaced", _received);
        Assert.Single(_console.Commands, c => c.Name == "cheat.level" && c.Help == "new help");

        Assert.True(_console.Unregister("cheat.level"));
        // The second removal finds nothing and returns false. The built-in help command also
        // returns false, because it cannot be removed.
        Assert.False(_console.Unregister("cheat.level"));
        Assert.False(_console.Unregister("help"));
        Assert.DoesNotContain(_console.Commands, c => c.Name == "cheat.level");
        Assert.Contains("Unknown command", _console.Execute("cheat.level").Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Bad_registrations_are_refused_with_a_reason()
    {
        // A type the console cannot parse is refused at registration, and the message names both
        // that type and the allowed ones.
        var type = Assert.Throws<ArgumentException>(() => _console.Register<double>("zoom", "", _ => { }));
        Assert.Contains("Double", type.Message, StringComparison.Ordinal);
        Assert.Contains("int, float, bool or string", type.Message, StringComparison.Ordinal);
        // A name with a space could never be typed, since the first space ends the name. An empty
        // name is refused too, and so is help in any case.
        Assert.Throws<ArgumentException>(() => _console.Register("two words", "", () => { }));
        Assert.Throws<ArgumentException>(() => _console.Register("", "", () => { }));
        Assert.Throws<ArgumentException>(() => _console.Register("Help", "", () => { }));
    }

    [Fact]
    public void History_keeps_the_latest_typed_lines()
    {
        // Five lines more than the limit push out numbers 0 to 4, so the oldest one left is
        // "cheat.money 5".
        for (var i = 0; i < DebugConsole.HistoryLimit + 5; i++)
            _console.Execute($"cheat.money {i}");
        // A blank line is not recorded; otherwise it would be the newest entry and push out one
        // more.
        _console.Execute("  ");

        Assert.Equal(DebugConsole.HistoryLimit, _console.History.Count);
        Assert.Equal("cheat.money 5", _console.History[0]);
        Assert.Equal($"cheat.money {DebugConsole.HistoryLimit + 4}", _console.History[^1]);
    }
}
