namespace Marquee.Engine.Console;

/// <summary>
/// Thrown by a command that refuses its argument or cannot act now: the console answers with the message as a
/// failure line and logs nothing, since the game is unchanged.
/// </summary>
public sealed class ConsoleRefusedException : Exception
{
    public ConsoleRefusedException()
    {
    }

    public ConsoleRefusedException(string message)
        : base(message)
    {
    }

    public ConsoleRefusedException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
