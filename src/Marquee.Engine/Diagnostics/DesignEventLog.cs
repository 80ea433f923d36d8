using System.Buffers;
using System.Text.Json;
using Marquee.Engine.Logging;
using Marquee.Engine.Timing;

namespace Marquee.Engine.Diagnostics;

/// <summary>
/// Appends each design event as one JSON line, {"event", "value", "time", "frame"}, to a file in a folder
/// (the data folder in the game). Trouble with the file is said once as a warning and the event is dropped;
/// later events try again, and the game never stops over it.
/// </summary>
public sealed class DesignEventLog : IDesignEventSink, IDisposable
{
    public const string DefaultFileName = "events.jsonl";

    private readonly FrameTime _time;
    private readonly ArrayBufferWriter<byte> _buffer = new();
    private readonly Utf8JsonWriter _json;
    private FileStream? _stream;
    private bool _warnedFile;
    private bool _warnedValue;

    public DesignEventLog(string folder, FrameTime time, string fileName = DefaultFileName)
    {
        if (string.IsNullOrWhiteSpace(folder))
            throw new ArgumentException("a folder for the design events is needed", nameof(folder));
        if (string.IsNullOrWhiteSpace(fileName) || fileName.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0)
            throw new ArgumentException($"'{fileName}' is not a file name", nameof(fileName));
        FilePath = Path.Combine(folder, fileName);
        _time = time;
        _json = new Utf8JsonWriter(_buffer);
    }

    /// <summary>The file the events go to.</summary>
    public string FilePath { get; }

    public void Send(string eventName, double? value = null)
    {
        if (string.IsNullOrEmpty(eventName))
        {
            Log.Warning("a design event without a name was dropped");
            return;
        }

        if (value is { } number && !double.IsFinite(number))
        {
            if (!_warnedValue)
                Log.Warning($"design event {eventName} has the value {number}, which JSON cannot hold; it is written without a value");
            _warnedValue = true;
            value = null;
        }

        WriteLine(eventName, value);
        try
        {
            _stream ??= Open();
            _stream.Write(_buffer.WrittenSpan);
            _stream.Flush();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or System.Security.SecurityException)
        {
            _stream?.Dispose();
            _stream = null;
            if (!_warnedFile)
                Log.Warning($"design events cannot be written to {FilePath}: {ex.Message}");
            _warnedFile = true;
        }
    }

    public void Dispose()
    {
        _stream?.Dispose();
        _stream = null;
        _json.Dispose();
    }

    private void WriteLine(string eventName, double? value)
    {
        _buffer.ResetWrittenCount();
        _json.Reset(_buffer);
        _json.WriteStartObject();
        _json.WriteString("event", eventName);
        if (value is { } number)
            _json.WriteNumber("value", number);
        _json.WriteNumber("time", _time.GameTime);
        _json.WriteNumber("frame", _time.FrameCount);
        _json.WriteEndObject();
        _json.Flush();
        _buffer.Write("\n"u8);
    }

    private FileStream Open()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        return new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.Read);
    }
}
