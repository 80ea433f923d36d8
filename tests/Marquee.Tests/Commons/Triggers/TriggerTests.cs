/*
 * Checks the enter, stay and exit signals that areas send about characters, frame by frame. A test
 * creates the host, then a TriggerJournal, then areas and characters through Zones. An area is
 * bound by property name to the journal's ChannelTrigger, and the journal writes the signals down
 * in arrival order. Most expectations therefore compare the whole list, which fixes order and
 * count together. Where only a later change matters, the list is cleared after the first frame has
 * produced its enters.
 */
using System.Numerics;
using Marquee.Engine.Objects;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Commons.Triggers;

public sealed class TriggerTests
{
    /// <summary>
    /// A size of 2 puts the faces 1 unit from the centre on each axis. Far lies outside all the
    /// areas built here.
    /// </summary>
    private static readonly Vector3 Box = new(2, 2, 2);
    private static readonly Vector3 Far = new(50, 0, 50);

    /// <summary>
    /// Three frames inside give one Enter and two Stays. Of the three frames outside, only the
    /// first sends something, the Exit.
    /// </summary>
    [Fact]
    public void Stepping_in_for_three_frames_then_out_gives_enter_stay_stay_and_one_exit()
    {
        using var host = new TestHost();
        var zones = new GameObject("Zones").AddComponent<TriggerJournal>();
        Zones.Area(zones, "A", Vector3.Zero, Box);
        var player = Zones.Character("P", Far);
        host.RunFrames(2);

        player.Transform.Position = Vector3.Zero;
        host.RunFrames(3);
        player.Transform.Position = Far;
        host.RunFrames(3);

        Assert.Equal(["A:P:Enter", "A:P:Stay", "A:P:Stay", "A:P:Exit"], zones.Signals);
    }

    /// <summary>
    /// The character is tested as a point against faces at 1 and -1. Exactly 1 is inside, even at
    /// the corner (1, 1, -1), while 1.001 on a single axis is outside.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, true)]
    [InlineData(1f, 1f, -1f, true)]
    [InlineData(1.001f, 0f, 0f, false)]
    [InlineData(0f, -1.001f, 0f, false)]
    public void A_character_exactly_on_a_face_counts_as_inside(float x, float y, float z, bool inside)
    {
        using var host = new TestHost();
        var zones = new GameObject("Zones").AddComponent<TriggerJournal>();
        Zones.Area(zones, "A", Vector3.Zero, Box);
        Zones.Character("P", new Vector3(x, y, z));
        host.RunFrames(1);
        Assert.Equal(inside ? ["A:P:Enter"] : [], zones.Signals);
    }

    [Fact]
    public void Areas_disabled_with_a_character_inside_send_their_exits_on_successive_frames()
    {
        using var host = new TestHost();
        var zones = new GameObject("Zones").AddComponent<TriggerJournal>();
        var a = Zones.Area(zones, "A", Vector3.Zero, Box);
        var b = Zones.Area(zones, "B", Vector3.Zero, Box);
        Zones.Character("P", Vector3.Zero);
        host.RunFrames(1);
        zones.Signals.Clear();

        // The two ways of switching off, the whole object and the component alone, must both lead
        // to an exit.
        a.GameObject.SetActive(false);
        b.Enabled = false;
        host.RunFrames(1);
        // Only one exit goes out per frame, so the second area waits for the next one. Which goes
        // first is left open, and the final count of 2 also rules out a Stay from the waiting area
        // or a repeated exit.
        Assert.Single(zones.Signals, s => s.EndsWith(":Exit", StringComparison.Ordinal));
        host.RunFrames(1);
        host.RunFrames(3);

        Assert.Equal(2, zones.Signals.Count);
        Assert.Contains("A:P:Exit", zones.Signals);
        Assert.Contains("B:P:Exit", zones.Signals);
    }

    [Fact]
    public void Two_characters_in_one_area_give_two_streams()
    {
        using var host = new TestHost();
        var zones = new GameObject("Zones").AddComponent<TriggerJournal>();
        Zones.Area(zones, "A", Vector3.Zero, Box);
        var p = Zones.Character("P", Vector3.Zero);
        Zones.Character("Q", new Vector3(0.5f, 0, 0));
        host.RunFrames(2);
        p.Transform.Position = Far;
        host.RunFrames(1);

        // Within a frame P comes before Q. In the third frame P's exit leaves Q's stream
        // untouched.
        Assert.Equal(["A:P:Enter", "A:Q:Enter", "A:P:Stay", "A:Q:Stay", "A:P:Exit", "A:Q:Stay"], zones.Signals);
    }

    /// <summary>
    /// The order follows the age of the areas, not the kind of signal. With A built first, B is
    /// newer, so its Enter precedes A's Exit; with B built first, the Exit comes first.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { "B:P:Enter", "A:P:Exit" })]
    [InlineData(true, new[] { "A:P:Exit", "B:P:Enter" })]
    public void A_teleport_between_areas_exits_and_enters_in_one_tick_newest_area_first(bool bFirst, string[] expected)
    {
        using var host = new TestHost();
        var zones = new GameObject("Zones").AddComponent<TriggerJournal>();
        var bCenter = new Vector3(10, 0, 0);
        if (bFirst)
            Zones.Area(zones, "B", bCenter, Box);
        Zones.Area(zones, "A", Vector3.Zero, Box);
        if (!bFirst)
            Zones.Area(zones, "B", bCenter, Box);
        var player = Zones.Character("P", Vector3.Zero);
        host.RunFrames(1);
        zones.Signals.Clear();

        player.Transform.Position = bCenter;
        host.RunFrames(1);

        Assert.Equal(expected, zones.Signals);
    }

    [Fact]
    public void A_disabled_character_sends_nothing_and_catches_up_when_enabled_again()
    {
        using var host = new TestHost();
        var zones = new GameObject("Zones").AddComponent<TriggerJournal>();
        Zones.Area(zones, "A", Vector3.Zero, Box);
        Zones.Area(zones, "B", new Vector3(10, 0, 0), Box);
        var player = Zones.Character("P", Vector3.Zero);
        var other = Zones.Character("Q", new Vector3(10, 0, 0));
        host.RunFrames(1);
        zones.Signals.Clear();

        // P stays in A while disabled and Q is moved out of B. On return P continues with Stay
        // rather than a second Enter, because its earlier visit is remembered, and Q sends the
        // Exit it had missed.
        player.Enabled = false;
        other.Enabled = false;
        other.Transform.Position = Far;
        host.RunFrames(3);
        Assert.Empty(zones.Signals);

        player.Enabled = true;
        other.Enabled = true;
        host.RunFrames(1);
        Assert.Equal(["A:P:Stay", "B:Q:Exit"], zones.Signals);
    }

    [Fact]
    public void Areas_leave_ray_casts_alone_and_a_broken_area_does_not_stop_the_others()
    {
        using var host = new TestHost();
        var zones = new GameObject("Zones").AddComponent<TriggerJournal>();
        var good = Zones.Area(zones, "Good", Vector3.Zero, Box);
        // Two areas that cannot work share the spot with the good one: this one names a property
        // the journal lacks, the next has no collider. Each may warn once in five frames, and the
        // good area must still send its Enter and four Stays.
        Zones.Area(zones, "Misspelt", Vector3.Zero, Box, property: "ChannelTriger");
        var bare = new GameObject("Bare", zones.Transform).AddComponent<Marquee.Commons.Triggers.TriggerArea>();
        bare.property = "ChannelTrigger";
        Zones.Character("P", Vector3.Zero);
        host.RunFrames(5);

        Assert.Equal(2, good.GameObject.Layer);
        Assert.Equal(["Good:P:Enter", "Good:P:Stay", "Good:P:Stay", "Good:P:Stay", "Good:P:Stay"], zones.Signals);
        Assert.Single(host.Log.Warnings, w => w.Message.Contains("ChannelTriger", StringComparison.Ordinal));
        Assert.Single(host.Log.Warnings, w => w.Message.Contains("no collider", StringComparison.Ordinal));
    }

    [Fact]
    public void Ticking_characters_inside_and_outside_areas_allocates_nothing()
    {
        using var host = new TestHost();
        var zones = new GameObject("Zones").AddComponent<TriggerJournal>();
        // Building the signal text would allocate, so the journal only counts here.
        zones.Keep = false;
        for (var i = 0; i < 8; i++)
            Zones.Area(zones, $"A{i}", new Vector3(i * 3, 0, 0), Box);
        var walkers = new List<Transform>();
        for (var i = 0; i < 6; i++)
            walkers.Add(Zones.Character($"P{i}", new Vector3(i * 4, 0, 0)).Transform);
        void Frame(int frame)
        {
            // x runs from -2 to 27 in whole steps and then wraps, with walkers 5 apart. The areas
            // cover -1 to 22 at whole numbers, so a walker is outside at -2 and from 23 to 27. In
            // frame 0 walker 3 stands at 15 - 2 = 13, on the face of the area centred at 12.
            for (var i = 0; i < walkers.Count; i++)
                walkers[i].Position = new Vector3(((frame + (i * 5)) % 30) - 2, 0, 0);
            host.RunFrames(1);
        }

        // Sixty frames are two full rounds of 30, so each walker has visited each position before
        // measuring starts, and one-time allocations are already done.
        for (var f = 0; f < 60; f++)
            Frame(f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var counted = zones.Count;
        for (var f = 0; f < 300; f++)
            Frame(f);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Zero bytes would prove little if no signals were sent, so this makes sure that the
        // measured frames did real work.
        Assert.True(zones.Count - counted > 300);
    }
}
