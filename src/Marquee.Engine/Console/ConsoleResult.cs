namespace Marquee.Engine.Console;

/// <summary>What a console line did: whether it worked, and the line to show under it.</summary>
public readonly record struct ConsoleResult(bool Success, string Message)
{
    public static ConsoleResult Ok(string message) => new(true, message);

    public static ConsoleResult Fail(string message) => new(false, message);
}
