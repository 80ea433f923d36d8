using Marquee.Engine.Logging;

namespace Marquee.Engine.Console;

/// <summary>One registered console command: its name, help text and the argument it takes, if any.</summary>
public sealed class ConsoleCommand : ILogContext
{
    // Gets the argument text (null when the line had none) and answers with the result.
    private readonly Func<string?, ConsoleResult> _run;

    internal ConsoleCommand(string name, string help, Type? argumentType, Func<string?, ConsoleResult> run, string? usage = null)
    {
        Name = name;
        Help = help;
        ArgumentType = argumentType;
        Usage = usage ?? (argumentType is null ? name : $"{name} <{ConsoleArguments.TypeName(argumentType)}>");
        _run = run;
    }

    public string Name { get; }

    public string Help { get; }

    /// <summary>The type of the one argument, or null for a command without argument.</summary>
    public Type? ArgumentType { get; }

    /// <summary>How to type it, for example "cheat.money &lt;int&gt;".</summary>
    public string Usage { get; }

    public string LogPath => "console/" + Name;

    internal ConsoleResult Run(string? argument) => _run(argument);
}
