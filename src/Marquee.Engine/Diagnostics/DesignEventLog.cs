using System.Buffers;
using System.Text.Json;
using Marquee.Engine.Logging;
using Marquee.Engine.Timing;

namespace Marquee.Engine.Diagnostics;

/// <summary>
/// Appends each design event as one JSON line, {"event", "value", "time", "frame"}, to a file in a folder (the data
/// folder in the game). Analytics must never stop the game: when the file cannot be written (a full disk, a folder
/// in the way) that is said once, events are dropped and counted, and writing is tried again a while later.
/// </summary>
public sealed class DesignEventLog : IDesignEventSink, IDisposable
{
    public const string DefaultFileName = "events.jsonl";

    /// <summary>Real seconds between tries while the file cannot be written.</summary>
    public const double RetrySeconds = 5;

    private readonly FrameTime _time;
    private readonly ArrayBufferWriter<byte> _buffer = new();
    private readonly Utf8JsonWriter _json;
    private FileStream? _stream;
    private double _retryAt = double.NegativeInfinity;
    private int _droppedSinceFailing;
    private bool _failing;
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

    /// <summary>Events that could not be written, over the log's life.</summary>
    public int Dropped { get; private set; }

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

        if (_failing && _time.RealtimeSinceStartup < _retryAt)
        {
            Drop();
            return;
        }

        WriteLine(eventName, value);
        try
        {
            _stream ??= Open();
            _stream.Write(_buffer.WrittenSpan);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or System.Security.SecurityException)
        {
            Fail(ex);
            return;
        }

        if (_failing)
            Log.Info($"design events are written to {FilePath} again; {_droppedSinceFailing} were dropped meanwhile");
        _failing = false;
        _droppedSinceFailing = 0;
    }

    public void Dispose()
    {
        Close();
        _json.Dispose();
    }

    private void Fail(Exception ex)
    {
        Close();
        Drop();
        _failing = true;
        _retryAt = _time.RealtimeSinceStartup + RetrySeconds;
        if (!_warnedFile)
            Log.Warning($"design events cannot be written to {FilePath} ({ex.Message.TrimEnd('.')}); they are dropped until it works again");
        _warnedFile = true;
    }

    private void Drop()
    {
        Dropped++;
        _droppedSinceFailing++;
    }

    // The stream keeps no buffer of its own (every line is written through at once), so closing it has nothing
    // left to flush that could fail a second time.
    private void Close()
    {
        var stream = _stream;
        _stream = null;
        try
        {
            stream?.Dispose();
        }
        catch (IOException)
        {
            // The handle is released all the same; the events it held were counted as dropped.
        }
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
        return new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 0);
    }
}
