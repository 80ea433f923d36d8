using Marquee.Engine.Logging;

namespace Marquee.Desktop.Running;

/// <summary>Shows the game's log in the terminal: warnings and errors on stderr, info on stdout when asked.</summary>
internal sealed class ConsoleLogSink(ProgramOutput output, bool showInfo) : ILogSink
{
    public void Write(in LogEntry entry)
    {
        if (entry.Level == LogLevel.Info)
        {
            if (showInfo)
                output.Out.WriteLine(entry.ToString());
            return;
        }

        output.Error.WriteLine(entry.ToString());
    }
}
