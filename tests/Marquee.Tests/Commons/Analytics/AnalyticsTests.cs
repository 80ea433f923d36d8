/*
 * Checks how analytics payloads become design events and how the frame time tracker builds its
 * figures. Payloads go through ServiceAnalytics to the DesignEventProvider components, which write
 * to the static DesignEvents.Sink. Attach must therefore run before anything is sent, and it gives
 * each sending test an empty recorder.
 */
using Marquee.Commons.Analytics;
using Marquee.Commons.Progression.Nodes;
using Marquee.Engine.Diagnostics;
using Marquee.Engine.Objects;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Commons.Analytics;

public sealed class AnalyticsTests
{
    /// <summary>
    /// Quest fields are joined by underscores, and an empty last field still leaves its separator,
    /// as in 2_4_.
    /// </summary>
    public static TheoryData<object, string> Payloads => new()
    {
        { new EventQuestCompleted(2, 4, "tutorial_cash"), "QuestCompleted:2_4_tutorial_cash" },
        { new EventQuestCompleted(2, 4, string.Empty), "QuestCompleted:2_4_" },
        { new EventNodeUpgraded("Desk", 2), "NodeUpgraded:Desk:2" },
    };

    [Theory]
    [MemberData(nameof(Payloads))]
    public void Payloads_become_design_events_with_their_exact_text(object payload, string expected)
    {
        using var host = new TestHost();
        var sink = Attach();
        var analytics = new GameObject("Analytics").AddComponent<ServiceAnalytics>();
        analytics.GameObject.AddComponent<DesignEventProvider>();

        analytics.Send(payload);
        // A payload with no design event form is dropped without an exception, so just the first
        // send is recorded.
        analytics.Send("not an analytics payload");

        Assert.Equal([expected], sink.Events.Select(e => e.Name));
    }

    [Fact]
    public void Every_live_provider_hears_each_event_even_disabled_until_it_is_destroyed()
    {
        using var host = new TestHost();
        var sink = Attach();
        var analytics = new GameObject("Analytics").AddComponent<ServiceAnalytics>();
        var first = new GameObject("First").AddComponent<DesignEventProvider>();
        new GameObject("Second").AddComponent<DesignEventProvider>();

        first.Enabled = false;
        analytics.Send(new EventNodeUpgraded("Desk", 1));
        // No frame runs between destroying and sending, so the provider must drop out at once.
        // Desk:1 is heard by both providers, the disabled one included, and Desk:2 by the second
        // alone.
        GameObject.Destroy(first.GameObject);
        analytics.Send(new EventNodeUpgraded("Desk", 2));

        Assert.Equal(["NodeUpgraded:Desk:1", "NodeUpgraded:Desk:1", "NodeUpgraded:Desk:2"], sink.Events.Select(e => e.Name));
    }

    [Fact]
    public void The_frame_time_tracker_keeps_the_shortest_longest_and_a_smoothed_average()
    {
        using var host = new TestHost();
        host.Clock.Step = 0.02;
        var tracker = new GameObject("Fps").AddComponent<ServiceFpsTracker>();
        host.RunFrames(2);
        tracker.Step();
        host.Clock.Step = 0.04;
        host.RunFrames(1);
        host.Clock.Step = 0.01;
        host.RunFrames(1);

        Assert.Equal(0.01f, tracker.Minimum, 5);
        Assert.Equal(0.04f, tracker.Maximum, 5);
        // Each frame moves the average a tenth of the way to its own length: 0.02 goes to 0.022
        // after the 0.04 frame, then to 0.0208 after the 0.01 frame.
        var average = 0.02f + ((0.04f - 0.02f) * 0.1f);
        average += (0.01f - average) * 0.1f;
        Assert.Equal(average, tracker.Average, 5);
    }

    private static RecordingDesignEvents Attach()
    {
        var sink = new RecordingDesignEvents();
        DesignEvents.Sink = sink;
        return sink;
    }
}
