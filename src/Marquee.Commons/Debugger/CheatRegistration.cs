using Marquee.Engine.Console;
using Marquee.Engine.Logging;
using Marquee.Engine.Objects;

namespace Marquee.Commons.Debugger;

/// <summary>
/// A cheat's command in the debug console. It is taken out again when the cheat goes, unless another cheat has
/// registered the same name since, so a stale command never calls a destroyed cheat.
/// </summary>
internal sealed class CheatRegistration
{
    private readonly DebugConsole _console;
    private readonly string _name;
    private readonly ConsoleCommand? _command;

    private CheatRegistration(DebugConsole console, string name, ConsoleCommand? command)
    {
        _console = console;
        _name = name;
        _command = command;
    }

    /// <summary>
    /// Registers "cheat." + <paramref name="command"/> through <paramref name="register"/> with the running engine's
    /// console, so a cheat never outlives its game; null (with a warning) when the name is unusable.
    /// </summary>
    public static CheatRegistration? Register(Component cheat, string? command, Action<DebugConsole, string> register)
    {
        if (string.IsNullOrWhiteSpace(command))
        {
            Log.Warning($"{cheat.GetType().Name} has no command name: it is not in the console", cheat);
            return null;
        }

        var console = DebugConsole.Current;
        var name = ACheat.Prefix + command;
        try
        {
            register(console, name);
        }
        catch (ArgumentException e)
        {
            Log.Warning($"{cheat.GetType().Name} cannot register '{name}': {e.Message}", cheat);
            return null;
        }

        return new CheatRegistration(console, name, Find(console, name));
    }

    public void Unregister()
    {
        if (_command is not null && ReferenceEquals(Find(_console, _name), _command))
            _console.Unregister(_name);
    }

    private static ConsoleCommand? Find(DebugConsole console, string name)
    {
        var commands = console.Commands;
        for (var i = 0; i < commands.Count; i++)
        {
            if (string.Equals(commands[i].Name, name, StringComparison.OrdinalIgnoreCase))
                return commands[i];
        }

        return null;
    }
}
