namespace Marquee.Desktop.Overlay;

/// <summary>The console's registry while the engine's shared one is not in the build: only "help".</summary>
internal sealed class LocalConsoleBackend : IConsoleBackend
{
    private static readonly string[] Names = ["help"];

    public IReadOnlyList<string> DescribeCommands() => ["help - lists the commands"];

    public IReadOnlyList<string> CommandNames() => Names;

    public (bool Ok, string Message) Execute(string line)
    {
        var name = line.Trim().Split(' ', 2)[0];
        if (string.Equals(name, "help", StringComparison.OrdinalIgnoreCase))
            return (true, string.Join('\n', DescribeCommands()));
        return (false, $"Unknown command '{name}'. Type 'help' for the list.");
    }
}
