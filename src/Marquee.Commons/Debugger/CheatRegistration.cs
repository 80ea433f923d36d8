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
    private readonly string _name;
    private readonly ConsoleCommand? _command;

    private CheatRegistration(string name, ConsoleCommand? command)
    {
        _name = name;
        _command = command;
    }

    public static DebugConsole Console => DebugConsole.Shared;

    /// <summary>Registers "cheat." + <paramref name="command"/> through <paramref name="register"/>; null (with a warning) when the name is unusable.</summary>
    public static CheatRegistration? Register(Component cheat, string? command, Action<string> register)
    {
        if (string.IsNullOrWhiteSpace(command))
        {
            Log.Warning($"{cheat.GetType().Name} has no command name: it is not in the console", cheat);
            return null;
        }

        var name = ACheat.Prefix + command;
        try
        {
            register(name);
        }
        catch (ArgumentException e)
        {
            Log.Warning($"{cheat.GetType().Name} cannot register '{name}': {e.Message}", cheat);
            return null;
        }

        return new CheatRegistration(name, Find(name));
    }

    public void Unregister()
    {
        if (_command is not null && ReferenceEquals(Find(_name), _command))
            Console.Unregister(_name);
    }

    private static ConsoleCommand? Find(string name)
    {
        var commands = Console.Commands;
        for (var i = 0; i < commands.Count; i++)
        {
            if (string.Equals(commands[i].Name, name, StringComparison.OrdinalIgnoreCase))
                return commands[i];
        }

        return null;
    }
}
