/*
 * Drives the save policy frame by frame over an in-memory preference store and counts the writes.
 * A test waits until the fixture's game is playing, takes SaveCount as its baseline, changes a
 * preference, then either lets frames pass for a coalesced write or calls
 * ServiceSavePolicy.Request for an immediate one. HasUnsavedChanges shows whether a change is
 * still waiting.
 */
using Marquee.Commons.LevelManagement;
using Marquee.Engine.Preferences;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Commons.LevelManagement;

/// <summary>When the one save policy writes the progress: at once at the moments that matter, else coalesced.</summary>
public sealed class SavePolicyTests
{
    private const int FramesPerSecond = 60;

    [Fact]
    public void Steady_changes_are_written_at_most_once_per_interval_and_never_wait_longer()
    {
        var preferences = new MemoryPreferences();
        using var game = new LevelFlowFixture(levelScenes: 1, preferences);
        game.RunUntilPlaying();
        var policy = Policy();
        var interval = (int)(policy.intervalSeconds * FramesPerSecond);
        var saves = preferences.SaveCount;
        var longestDirty = 0;
        var dirtyFor = 0;

        // A coin a frame for ten seconds, as a busy cinema pays.
        for (var frame = 0; frame < 10 * FramesPerSecond; frame++)
        {
            game.Host.Post(() => preferences.SetInt("__inventory_money", preferences.GetInt("__inventory_money") + 1));
            game.Host.RunFrames(1);
            // Counts the frames in a row that end with unsaved changes; a frame that ends with
            // everything written sets it back to 0.
            dirtyFor = preferences.HasUnsavedChanges ? dirtyFor + 1 : 0;
            longestDirty = Math.Max(longestDirty, dirtyFor);
        }

        var written = preferences.SaveCount - saves;
        // Integer division makes this 3 to 4 writes in 600 frames. The divisor is a literal, not
        // policy.intervalSeconds, so another interval needs other bounds.
        Assert.InRange(written, 10 / 3, (10 / 3) + 1);
        // No baseline is taken for this counter, so startup must not have made a coalesced write
        // either.
        Assert.Equal(written, policy.CoalescedWrites);
        Assert.InRange(longestDirty, interval - 1, interval);
    }

    [Fact]
    public void Nothing_is_written_while_nothing_changes()
    {
        var preferences = new MemoryPreferences();
        using var game = new LevelFlowFixture(levelScenes: 1, preferences);
        game.RunUntilPlaying();
        var saves = preferences.SaveCount;

        game.Host.RunSeconds(30);
        // Even an explicit request must leave a store without changes alone.
        ServiceSavePolicy.Request(SaveMoment.Pause);

        Assert.Equal(saves, preferences.SaveCount);
    }

    /// <summary>
    /// Built from the enum itself, so a new SaveMoment is tested without a change here.
    /// </summary>
    public static TheoryData<SaveMoment> Moments() => [.. Enum.GetValues<SaveMoment>()];

    [Theory]
    [MemberData(nameof(Moments))]
    public void A_moment_that_matters_is_written_at_once_even_right_after_a_write(SaveMoment moment)
    {
        var preferences = new MemoryPreferences();
        using var game = new LevelFlowFixture(levelScenes: 1, preferences);
        game.RunUntilPlaying();
        preferences.SetInt("a", 1);
        // This frame writes the first change and starts a new interval, so without the request the
        // next change would have to wait.
        game.Host.RunFrames(1);
        var saves = preferences.SaveCount;

        preferences.SetInt("a", 2);
        ServiceSavePolicy.Request(moment);

        Assert.Equal(saves + 1, preferences.SaveCount);
        Assert.False(preferences.HasUnsavedChanges);
        Assert.Equal(1, Policy().WritesAt(moment));
    }

    [Fact]
    public void A_failed_write_stays_pending_and_is_tried_again_after_the_interval_not_every_frame()
    {
        var preferences = new FailingPreferences { FailuresLeft = 2 };
        using var game = new LevelFlowFixture(levelScenes: 1, preferences);
        game.RunUntilPlaying();
        var interval = (int)(Policy().intervalSeconds * FramesPerSecond);
        var saves = preferences.SaveCount;
        preferences.SetInt("a", 1);

        game.Host.RunFrames(1);
        Assert.Equal(saves + 1, preferences.SaveCount);
        Assert.True(preferences.HasUnsavedChanges);
        // With the frame above this makes interval - 1 frames, the last point before the retry is
        // due.
        game.Host.RunFrames(interval - 2);
        Assert.Equal(saves + 1, preferences.SaveCount);

        // Long enough for the second failure and the success one interval later. SaveCount
        // includes failed attempts, hence 3 in total, and a clean store gets no fourth.
        game.Host.RunFrames((2 * interval) + 2);
        Assert.Equal(saves + 3, preferences.SaveCount);
        Assert.False(preferences.HasUnsavedChanges);
    }

    [Fact]
    public void Without_a_policy_a_request_writes_at_once()
    {
        var preferences = new MemoryPreferences();
        using var host = new TestHost(null, preferences);
        host.RunFrames(1);

        ServiceSavePolicy.Request(SaveMoment.Quit);
        Assert.Equal(0, preferences.SaveCount);
        preferences.SetInt("a", 1);
        ServiceSavePolicy.Request(SaveMoment.Quit);

        Assert.Null(ServiceSavePolicy.Container.Instance);
        Assert.Equal(1, preferences.SaveCount);
    }

    private static ServiceSavePolicy Policy() => ServiceSavePolicy.Container.Instance ?? throw new InvalidOperationException("no save policy");

    /// <summary>A store whose first writes fail, as a full disk would.</summary>
    private sealed class FailingPreferences : MemoryPreferences
    {
        public int FailuresLeft { get; set; }

        /// <summary>
        /// The decrement comes after the comparison: starting at 2, the calls see 2, 1 and 0 and
        /// return false, false, true, then keep succeeding below zero.
        /// </summary>
        protected override bool Write() => FailuresLeft-- <= 0;
    }
}
