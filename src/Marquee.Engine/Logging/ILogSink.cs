namespace Marquee.Engine.Logging;

/// <summary>Receives every log line: the program's console, the run report, a test capture.</summary>
public interface ILogSink
{
    void Write(in LogEntry entry);
}
