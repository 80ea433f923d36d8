namespace Marquee.Engine.Logging;

/// <summary>One line of the log, as sinks and test captures receive it.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, string? ContextPath, Exception? Exception)
{
    /// <summary>The line as the console and the report show it.</summary>
    public override string ToString()
    {
        var level = Level switch
        {
            LogLevel.Warning => "warning",
            LogLevel.Error => "error",
            _ => "info",
        };
        var where = ContextPath is null ? string.Empty : $" (at {ContextPath})";
        var exception = Exception is null ? string.Empty : $"{Environment.NewLine}{Exception}";
        return $"[{level}] {Message}{where}{exception}";
    }
}
