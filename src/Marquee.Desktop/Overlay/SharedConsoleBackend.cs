/*
 * Serves the console prompt from one registry, held for this object's whole life: listings are
 * built afresh on each call and typed lines are passed on unchanged.
 */
using Marquee.Engine.Console;

namespace Marquee.Desktop.Overlay;

/// <summary>The console window's link to the engine's shared command registry, where cheats register.</summary>
internal sealed class SharedConsoleBackend(DebugConsole console) : IConsoleBackend
{
    public IReadOnlyList<string> DescribeCommands()
    {
        var commands = console.Commands;
        var lines = new string[commands.Count];
        // A command with empty help gives its usage alone, without a trailing dash.
        for (var i = 0; i < commands.Count; i++)
            lines[i] = commands[i].Help.Length == 0 ? commands[i].Usage : $"{commands[i].Usage} - {commands[i].Help}";
        return lines;
    }

    public IReadOnlyList<string> CommandNames()
    {
        // Names keep the registry's order, unfiltered; the prompt matches the typed prefix itself.
        var commands = console.Commands;
        var names = new string[commands.Count];
        for (var i = 0; i < commands.Count; i++)
            names[i] = commands[i].Name;
        return names;
    }

    public (bool Ok, string Message) Execute(string line)
    {
        var result = console.Execute(line);
        return (result.Success, result.Message);
    }
}
