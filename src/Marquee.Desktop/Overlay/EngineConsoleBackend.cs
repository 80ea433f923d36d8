using Marquee.Engine.Console;

namespace Marquee.Desktop.Overlay;

/// <summary>
/// The console window's link to the running game's command registry, where cheats register; looked up at each
/// use, since a progress reset starts a new game with a registry of its own.
/// </summary>
internal sealed class EngineConsoleBackend : IConsoleBackend
{
    public IReadOnlyList<string> DescribeCommands()
    {
        var commands = DebugConsole.Current.Commands;
        var lines = new string[commands.Count];
        for (var i = 0; i < commands.Count; i++)
            lines[i] = commands[i].Help.Length == 0 ? commands[i].Usage : $"{commands[i].Usage} - {commands[i].Help}";
        return lines;
    }

    public IReadOnlyList<string> CommandNames()
    {
        var commands = DebugConsole.Current.Commands;
        var names = new string[commands.Count];
        for (var i = 0; i < commands.Count; i++)
            names[i] = commands[i].Name;
        return names;
    }

    public (bool Ok, string Message) Execute(string line)
    {
        var result = DebugConsole.Current.Execute(line);
        return (result.Success, result.Message);
    }
}
