namespace Marquee.Engine.Logging;

/// <summary>The game's one way to say something: info, warning and error lines with an optional context object.</summary>
public static class Log
{
    private static readonly List<ILogSink> Sinks = [];

    public static void AddSink(ILogSink sink)
    {
        if (!Sinks.Contains(sink))
            Sinks.Add(sink);
    }

    public static void RemoveSink(ILogSink sink) => Sinks.Remove(sink);

    /// <summary>Starts capturing lines until the capture is disposed.</summary>
    public static LogCapture Capture() => new();

    public static void Info(string message, object? context = null) => Write(LogLevel.Info, message, context, null);

    public static void Warning(string message, object? context = null) => Write(LogLevel.Warning, message, context, null);

    public static void Error(string message, object? context = null) => Write(LogLevel.Error, message, context, null);

    /// <summary>An exception caught by the engine so the frame can go on; logged as an error.</summary>
    public static void Exception(Exception exception, object? context = null) =>
        Write(LogLevel.Error, $"{exception.GetType().Name}: {exception.Message}", context, exception);

    private static void Write(LogLevel level, string message, object? context, Exception? exception)
    {
        var path = context switch
        {
            null => null,
            ILogContext c => c.LogPath,
            _ => context.ToString(),
        };
        var entry = new LogEntry(level, message, path, exception);
        for (var i = Sinks.Count - 1; i >= 0; i--)
            Sinks[i].Write(entry);
    }
}
