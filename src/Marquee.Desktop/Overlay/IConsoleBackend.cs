namespace Marquee.Desktop.Overlay;

/// <summary>The command registry the console window talks to.</summary>
internal interface IConsoleBackend
{
    /// <summary>One line per command: how to type it and what it does.</summary>
    IReadOnlyList<string> DescribeCommands();

    /// <summary>Command names, for completing what is typed.</summary>
    IReadOnlyList<string> CommandNames();

    /// <summary>Runs a typed line; never throws.</summary>
    (bool Ok, string Message) Execute(string line);
}
