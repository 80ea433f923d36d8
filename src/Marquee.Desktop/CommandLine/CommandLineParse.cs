namespace Marquee.Desktop.CommandLine;

/// <summary>The outcome of reading the command line: the options, or the one line that says what is wrong.</summary>
internal readonly record struct CommandLineParse(CommandLineOptions? Options, string? Error)
{
    public bool Ok => Error is null;

    public static CommandLineParse Success(CommandLineOptions options) => new(options, null);

    public static CommandLineParse Failure(string error) => new(null, error);
}
