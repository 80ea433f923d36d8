/*
 * Drives the console prompt as a user would, one character at a time, against a fake backend that
 * records the lines it is asked to run. The tests read three things: Input for the line being
 * typed, Output for the lines shown, and the backend's list for what ran. xUnit creates the class
 * anew for each test, so history and output never carry over.
 */
using Marquee.Desktop.Overlay;

namespace Marquee.Tests.Desktop;

public class ConsolePromptTests
{
    private sealed class FakeBackend : IConsoleBackend
    {
        public List<string> Ran { get; } = [];

        public IReadOnlyList<string> DescribeCommands() => ["help", "cheat.money <int>", "cheat.finish"];

        public IReadOnlyList<string> CommandNames() => ["help", "cheat.money", "cheat.finish"];

        /// <summary>
        /// Refuses only a cheat.money argument that starts with x. Other lines succeed with a
        /// two-line answer, which shows whether the prompt splits it.
        /// </summary>
        public (bool Ok, string Message) Execute(string line)
        {
            Ran.Add(line);
            return line.StartsWith("cheat.money x", StringComparison.Ordinal) ? (false, "Command 'cheat.money' needs an int argument, got 'x'.") : (true, "done.\nsecond line");
        }
    }

    private readonly FakeBackend _backend = new();
    private readonly ConsolePrompt _prompt;

    public ConsolePromptTests() => _prompt = new ConsolePrompt(_backend);

    private void TypeText(string text)
    {
        foreach (var c in text)
            _prompt.Type(c);
    }

    [Fact]
    public void A_line_runs_and_every_answer_line_is_shown()
    {
        TypeText("cheat.finish");
        _prompt.Submit();

        Assert.Equal(["cheat.finish"], _backend.Ran);
        // Skip(1) passes over a line that the output holds ahead of the echoed command.
        Assert.Equal(["> cheat.finish", "done.", "second line"], _prompt.Output.Skip(1));
        Assert.Equal(string.Empty, _prompt.Input);
    }

    [Fact]
    public void A_refused_argument_is_marked_as_a_problem()
    {
        TypeText("cheat.money x");
        _prompt.Submit();

        Assert.Equal("! Command 'cheat.money' needs an int argument, got 'x'.", _prompt.Output[^1]);
    }

    [Fact]
    public void History_walks_back_and_forth_without_duplicates()
    {
        // Running help again leaves it in the history once, at the newest end: cheat.finish, then
        // help. The third step back therefore stays on cheat.finish, and stepping forward past
        // help empties the input.
        foreach (var line in new[] { "help", "cheat.finish", "help" })
        {
            TypeText(line);
            _prompt.Submit();
        }

        _prompt.Older();
        Assert.Equal("help", _prompt.Input);
        _prompt.Older();
        Assert.Equal("cheat.finish", _prompt.Input);
        _prompt.Older();
        Assert.Equal("cheat.finish", _prompt.Input);
        _prompt.Newer();
        Assert.Equal("help", _prompt.Input);
        _prompt.Newer();
        Assert.Equal(string.Empty, _prompt.Input);
    }

    [Fact]
    public void Tab_completes_a_single_match_and_lists_several()
    {
        TypeText("cheat.m");
        _prompt.Complete();
        Assert.Equal("cheat.money ", _prompt.Input);

        // Submitting clears the input, so the next completion starts from "ch" alone, which two
        // commands match.
        _prompt.Submit();
        TypeText("ch");
        _prompt.Complete();
        Assert.Equal("cheat.money  cheat.finish", _prompt.Output[^1]);
    }

    [Fact]
    public void Control_characters_backticks_and_overlong_lines_are_not_typed()
    {
        // The bell character and the backtick are dropped, which leaves "ab".
        TypeText("a\u0007`b");
        Assert.Equal("ab", _prompt.Input);

        // Two characters are already typed, so the limit is reached before the x's run out and the
        // rest are ignored.
        TypeText(new string('x', ConsolePrompt.InputLimit + 50));
        Assert.Equal(ConsolePrompt.InputLimit, _prompt.Input.Length);

        _prompt.Backspace();
        Assert.Equal(ConsolePrompt.InputLimit - 1, _prompt.Input.Length);
    }

    [Fact]
    public void Blank_lines_run_nothing()
    {
        TypeText("   ");
        _prompt.Submit();

        Assert.Empty(_backend.Ran);
    }
}
