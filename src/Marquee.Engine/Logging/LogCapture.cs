namespace Marquee.Engine.Logging;

/// <summary>Collects log lines while it lives, so tests can assert what the game said.</summary>
public sealed class LogCapture : ILogSink, IDisposable
{
    private readonly List<LogEntry> _entries = [];

    internal LogCapture() => Log.AddSink(this);

    public IReadOnlyList<LogEntry> Entries => _entries;

    public IEnumerable<LogEntry> Warnings => _entries.Where(e => e.Level == LogLevel.Warning);

    public IEnumerable<LogEntry> Errors => _entries.Where(e => e.Level == LogLevel.Error);

    /// <summary>True when a line of the given level contains the text.</summary>
    public bool Has(LogLevel level, string text) =>
        _entries.Any(e => e.Level == level && e.Message.Contains(text, StringComparison.Ordinal));

    public void Clear() => _entries.Clear();

    public void Write(in LogEntry entry) => _entries.Add(entry);

    public void Dispose() => Log.RemoveSink(this);
}
