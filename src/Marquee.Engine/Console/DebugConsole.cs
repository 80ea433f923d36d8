using Marquee.Engine.Frames;
using Marquee.Engine.Logging;

namespace Marquee.Engine.Console;

/// <summary>
/// The testers' command registry: commands with a name, a help text and none or one typed argument. A typed line
/// always gets an answer; nothing typed into the console can crash the game.
/// </summary>
public sealed class DebugConsole
{
    public const string HelpCommand = "help";

    /// <summary>How many typed lines the history keeps for the console window.</summary>
    public const int HistoryLimit = 50;

    private readonly Dictionary<string, ConsoleCommand> _commands = new(StringComparer.OrdinalIgnoreCase);
    private readonly List<string> _history = [];
    private ConsoleCommand[]? _sorted;

    public DebugConsole()
    {
        var help = new ConsoleHelp(this);
        _commands[HelpCommand] = new ConsoleCommand(HelpCommand, "lists the commands; 'help name' shows one", typeof(string), help.Run, "help [name]");
    }

    /// <summary>The console of the running engine, for cheats and tools.</summary>
    public static DebugConsole Current => EngineRuntime.Require().Console;

    /// <summary>Every command, the built-in help included, sorted by name.</summary>
    public IReadOnlyList<ConsoleCommand> Commands => _sorted ??= SortedCommands();

    /// <summary>The lines typed so far, oldest first.</summary>
    public IReadOnlyList<string> History => _history;

    /// <summary>Adds a command without argument; a command of the same name is replaced.</summary>
    public void Register(string name, string help, Action run)
    {
        ArgumentNullException.ThrowIfNull(run);
        Add(name, help, null, argument =>
        {
            if (argument is not null)
                return ConsoleResult.Fail($"Command '{name}' takes no argument, got '{argument}'. Usage: {name}");
            run();
            return ConsoleResult.Ok($"{name}: done.");
        });
    }

    /// <summary>Adds a command with one int, float, bool or string argument; a command of the same name is replaced.</summary>
    public void Register<T>(string name, string help, Action<T> run)
    {
        ArgumentNullException.ThrowIfNull(run);
        if (!ConsoleArguments.IsSupported(typeof(T)))
            throw new ArgumentException($"Console command '{name}' cannot take a {typeof(T).Name} argument: use int, float, bool or string.", nameof(run));
        var expected = $"Command '{name}' needs {ConsoleArguments.WithArticle(typeof(T))} argument";
        var usage = $"Usage: {name} <{ConsoleArguments.TypeName(typeof(T))}>";
        Add(name, help, typeof(T), argument =>
        {
            if (argument is null)
                return ConsoleResult.Fail($"{expected}. {usage}");
            if (!ConsoleArguments.TryParse<T>(argument, out var value))
                return ConsoleResult.Fail($"{expected}, got '{argument}'. {usage}");
            run(value);
            return ConsoleResult.Ok($"{name} {argument}: done.");
        });
    }

    /// <summary>Removes a command; false when there was none of that name (the built-in help stays).</summary>
    public bool Unregister(string name)
    {
        if (string.Equals(name, HelpCommand, StringComparison.OrdinalIgnoreCase) || !_commands.Remove(name))
            return false;
        _sorted = null;
        return true;
    }

    /// <summary>Runs a typed line: a command name, then its argument if it takes one. Never throws.</summary>
    public ConsoleResult Execute(string? line)
    {
        var text = line?.Trim() ?? string.Empty;
        if (text.Length == 0)
            return ConsoleResult.Fail("Type a command, or 'help' for the list.");
        Remember(text);
        var space = IndexOfSpace(text);
        var name = space < 0 ? text : text[..space];
        var argument = space < 0 ? null : text[(space + 1)..].TrimStart();
        if (!_commands.TryGetValue(name, out var command))
            return ConsoleResult.Fail(UnknownCommand(name));
        try
        {
            return command.Run(argument);
        }
        catch (ConsoleRefusedException refused)
        {
            return ConsoleResult.Fail($"{command.Name}: {refused.Message}");
        }
        catch (Exception e)
        {
            Log.Exception(e, command);
            return ConsoleResult.Fail($"Command '{command.Name}' failed: {e.GetType().Name}: {e.Message}");
        }
    }

    internal static string UnknownCommand(string name) => $"Unknown command '{name}'. Type 'help' for the list.";

    internal bool TryGet(string name, out ConsoleCommand command) => _commands.TryGetValue(name, out command!);

    private void Add(string name, string help, Type? argumentType, Func<string?, ConsoleResult> run)
    {
        ArgumentNullException.ThrowIfNull(help);
        if (string.IsNullOrEmpty(name) || IndexOfSpace(name) >= 0)
            throw new ArgumentException($"A console command name is one word without spaces, not '{name}'.", nameof(name));
        if (string.Equals(name, HelpCommand, StringComparison.OrdinalIgnoreCase))
            throw new ArgumentException("'help' is built into the console and cannot be replaced.", nameof(name));
        _commands[name] = new ConsoleCommand(name, help, argumentType, run);
        _sorted = null;
    }

    private void Remember(string line)
    {
        if (_history.Count == HistoryLimit)
            _history.RemoveAt(0);
        _history.Add(line);
    }

    private ConsoleCommand[] SortedCommands()
    {
        var sorted = new ConsoleCommand[_commands.Count];
        _commands.Values.CopyTo(sorted, 0);
        Array.Sort(sorted, static (a, b) => StringComparer.OrdinalIgnoreCase.Compare(a.Name, b.Name));
        return sorted;
    }

    private static int IndexOfSpace(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (char.IsWhiteSpace(text[i]))
                return i;
        }

        return -1;
    }
}
