/*
 * Checks how design events are written as JSON lines and how the log behaves when writing fails.
 * Time and frame come from the runtime's clock, so the tests step the runtime to give events known
 * stamps. Write failures never reach the caller: they give one warning, events are dropped and
 * counted, and writing is tried again after a wait in game time. The last test covers the static
 * DesignEvents entry point, whose sink belongs to the current engine.
 */
using System.Text.Json;
using Marquee.Engine.Diagnostics;
using Marquee.Engine.Frames;
using Marquee.Engine.Logging;
using Marquee.Engine.Timing;

namespace Marquee.Tests.Engine.Diagnostics;

public sealed class DesignEventLogTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "marquee-events-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, true);
    }

    [Fact]
    public void Each_event_becomes_one_JSON_line_with_its_number_and_game_time_appended_to_the_file()
    {
        var runtime = new EngineRuntime(new ManualClock());
        var folder = Path.Combine(_folder, "not", "there", "yet");
        Directory.CreateDirectory(folder);
        // A line from an earlier run, which must survive: the log appends and does not start the
        // file afresh.
        File.WriteAllText(Path.Combine(folder, DesignEventLog.DefaultFileName), "{\"event\":\"earlier run\",\"time\":0,\"frame\":0}\n");
        // The log is disposed before the file is read, so everything sent has reached the disk.
        using (var log = new DesignEventLog(folder, runtime.Time))
        {
            // Frames count from 0 and the first one has time 0, so ten frames end at frame 9 and
            // 9/60 = 0.15 second. Fifty more end at frame 59.
            runtime.Run(10);
            log.Send("QuestCompleted:2_4_tutorial_cash");
            runtime.Run(50);
            log.Send("NodeUpgraded:Desk:2", 2);
            log.Send("Say \"ciné\"\n", -0.25);
        }

        var lines = File.ReadAllLines(Path.Combine(folder, DesignEventLog.DefaultFileName));
        // One earlier line and three events. The line break inside the last event's name has to be
        // escaped, or it would make a fifth line.
        Assert.Equal(4, lines.Length);
        Assert.Equal("earlier run", Read(lines[0]).GetProperty("event").GetString());
        var quest = Read(lines[1]);
        Assert.Equal("QuestCompleted:2_4_tutorial_cash", quest.GetProperty("event").GetString());
        // An event sent without a number has no value property at all, not a null or a zero.
        Assert.False(quest.TryGetProperty("value", out _));
        Assert.Equal(9, quest.GetProperty("frame").GetInt32());
        Assert.Equal(9 / 60.0, quest.GetProperty("time").GetDouble(), 1e-6);
        var node = Read(lines[2]);
        Assert.Equal(2, node.GetProperty("value").GetDouble());
        Assert.Equal(59, node.GetProperty("frame").GetInt32());
        var odd = Read(lines[3]);
        Assert.Equal("Say \"ciné\"\n", odd.GetProperty("event").GetString());
        Assert.Equal(-0.25, odd.GetProperty("value").GetDouble());
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_reported_once_and_the_game_goes_on()
    {
        var runtime = new EngineRuntime(new ManualClock());
        Directory.CreateDirectory(_folder);
        // A plain file stands where the log expects its folder, so the log cannot open its file
        // there.
        var blocker = Path.Combine(_folder, "blocked");
        File.WriteAllText(blocker, "a file where the folder should be");
        using var capture = Log.Capture();
        using var log = new DesignEventLog(blocker, runtime.Time);

        log.Send("First");
        log.Send("Second", 1);

        Assert.Single(capture.Warnings);
        Assert.Contains(blocker, capture.Warnings.Single().Message, StringComparison.Ordinal);
    }

    [FullDiskFact]
    public void A_full_disk_is_reported_once_drops_and_counts_events_and_writing_resumes_later()
    {
        var runtime = new EngineRuntime(new ManualClock());
        Directory.CreateDirectory(_folder);
        var file = Path.Combine(_folder, DesignEventLog.DefaultFileName);
        // The log's file is a link to a device that refuses writes for lack of space, which gives
        // a full disk without filling one.
        File.CreateSymbolicLink(file, FullDiskFactAttribute.FullDevice);
        using var capture = Log.Capture();
        using var log = new DesignEventLog(_folder, runtime.Time);

        for (var i = 0; i < 10; i++)
            log.Send("NodeUpgraded:Desk:" + i, i);

        Assert.Equal(10, log.Dropped);
        Assert.Contains("dropped", Assert.Single(capture.Warnings).Message, StringComparison.Ordinal);

        // Room again: the next event after the wait is written, and the log says how many were lost.
        File.Delete(file);
        // There is room again, but no game time has passed since the failure, so this event is
        // dropped without a try and brings the count from 10 to 11.
        log.Send("Lost while waiting");
        // The extra frame makes up for the first one, which takes no time; after it exactly
        // RetrySeconds of game time have gone by.
        runtime.Run((int)(DesignEventLog.RetrySeconds * 60) + 1);
        log.Send("QuestCompleted:0_1_carry_film");

        Assert.Equal(11, log.Dropped);
        Assert.Equal("QuestCompleted:0_1_carry_film", Read(Assert.Single(File.ReadAllLines(file))).GetProperty("event").GetString());
        // Recovery is reported as information, so the warning count stays at one.
        Assert.True(capture.Has(LogLevel.Info, "11 were dropped"));
        Assert.Single(capture.Warnings);
    }

    [Fact]
    public void Events_without_a_name_are_dropped_and_numbers_JSON_cannot_hold_are_left_out()
    {
        var runtime = new EngineRuntime(new ManualClock());
        using var capture = Log.Capture();
        // The folder does not exist yet; the log has to create it for the file to be there below.
        using (var log = new DesignEventLog(_folder, runtime.Time))
        {
            log.Send("");
            log.Send("Broken", double.NaN);
        }

        var line = Assert.Single(File.ReadAllLines(Path.Combine(_folder, DesignEventLog.DefaultFileName)));
        Assert.False(Read(line).TryGetProperty("value", out _));
        // One warning for the missing name and one for NaN. Only the first event is lost; the
        // second is written without its value.
        Assert.Equal(2, capture.Warnings.Count());
    }

    [Fact]
    public void Events_reach_the_sink_of_the_running_engine_only()
    {
        var first = new EngineRuntime(new ManualClock());
        var recording = new RecordingDesignEvents(first.Time);
        DesignEvents.Sink = recording;
        first.Run(3);
        DesignEvents.Send("Started", 1);

        // Creating another engine makes it the current one, with no sink of its own, so the next
        // event goes nowhere and the first engine's recording stays at one.
        _ = new EngineRuntime(new ManualClock());
        DesignEvents.Send("Lost");

        var sent = Assert.Single(recording.Events);
        Assert.Equal(("Started", (double?)1, 2), (sent.Name, sent.Value, sent.Frame));
        Assert.Equal(2 / 60.0, sent.Time, 1e-6);
        Assert.Null(DesignEvents.Sink);
    }

    /// <summary>
    /// Parsing throws on a line that is not a single valid JSON document, so each read also checks
    /// the line's form.
    /// </summary>
    private static JsonElement Read(string line) => JsonDocument.Parse(line).RootElement;
}
