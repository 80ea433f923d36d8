using Marquee.Engine.Logging;

namespace Marquee.Desktop.Running;

/// <summary>Counts the run's warnings, errors and exceptions and keeps the first lines for the report.</summary>
internal sealed class LogCounter : ILogSink
{
    /// <summary>How many warning or error lines the report quotes.</summary>
    public const int KeptLines = 10;

    private readonly List<string> _first = [];

    public int Warnings { get; private set; }

    public int Errors { get; private set; }

    public int Exceptions { get; private set; }

    public IReadOnlyList<string> FirstLines => _first;

    public void Write(in LogEntry entry)
    {
        if (entry.Level == LogLevel.Info)
            return;
        if (entry.Level == LogLevel.Warning)
            Warnings++;
        else
            Errors++;
        if (entry.Exception is not null)
            Exceptions++;
        if (_first.Count < KeptLines)
            _first.Add(FirstLine(entry));
    }

    // The report keeps one line per entry: the message and where, without the stack trace.
    private static string FirstLine(in LogEntry entry) => entry with { Exception = null } is var plain ? plain.ToString() : string.Empty;
}
