/*
 * Builds its answer from the console's registry at the time of the call, so commands added or
 * removed later need no change here.
 */
using System.Text;

namespace Marquee.Engine.Console;

/// <summary>The built-in "help" command: every command's usage and help text, or one command's.</summary>
internal sealed class ConsoleHelp(DebugConsole console)
{
    public ConsoleResult Run(string? name)
    {
        // The argument is the raw rest of the line: quotes stay part of the name, and "help a b"
        // looks up "a b".
        if (name is not null)
        {
            return console.TryGet(name, out var command)
                ? ConsoleResult.Ok(Describe(command))
                : ConsoleResult.Fail(DebugConsole.UnknownCommand(name));
        }

        var text = new StringBuilder();
        foreach (var command in console.Commands)
        {
            if (text.Length > 0)
                text.Append('\n');
            text.Append(Describe(command));
        }

        return ConsoleResult.Ok(text.ToString());
    }

    private static string Describe(ConsoleCommand command) =>
        command.Help.Length == 0 ? command.Usage : $"{command.Usage} - {command.Help}";
}
