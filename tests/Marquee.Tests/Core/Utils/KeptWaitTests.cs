/*
 * Compares KeptWait, a wait object that can be used again, with tasks awaiting the same kind of
 * wait. Callbacks and tasks both write their name and the current frame count to one list, so the
 * list shows the order as well as the frame. Tests start the waits, run the manual clock and
 * compare the entries.
 */
using Marquee.Core.Utils;
using Marquee.Engine.Objects;
using Marquee.Engine.Tasks;

namespace Marquee.Tests.Core.Utils;

public sealed class KeptWaitTests : CoreTest
{
    private readonly List<string> _calls = [];

    /// <summary>
    /// The point in a frame from which the waits are started.
    /// </summary>
    public enum Phase
    {
        BetweenFrames,
        Update,
        Tasks,
    }

    /// <summary>
    /// Started between frames, the wait ends in the very next frame. From Update or the tasks phase
    /// the start itself happens one frame after the count is read, so the callback comes two frames
    /// after it.
    /// </summary>
    [Theory]
    [InlineData(Phase.BetweenFrames, 1)]
    [InlineData(Phase.Update, 2)]
    [InlineData(Phase.Tasks, 2)]
    public void A_next_frame_wait_calls_back_where_a_task_awaiting_the_next_frame_resumes(Phase phase, int framesLater)
    {
        var kept = new KeptWait(() => Note("kept"));
        var starter = new GameObject("Starter").AddComponent<Starter>();
        Runtime.Step();
        var start = Runtime.Time.FrameCount;
        switch (phase)
        {
            case Phase.BetweenFrames:
                StartNextFrames(kept);
                break;
            case Phase.Update:
                starter.Next = () => StartNextFrames(kept);
                break;
            default:
                Wait.Call(0f, () => StartNextFrames(kept));
                break;
        }

        Runtime.Run(4);

        var frame = start + framesLater;
        // The kept wait is started between the two tasks and has to call back between them, so it
        // keeps its place in the starting order.
        Assert.Equal([$"task A {frame}", $"kept {frame}", $"task B {frame}"], _calls);
        Assert.False(kept.IsWaiting);
    }

    /// <summary>
    /// At 60 frames a second a frame lasts about 16.7 ms, so 16 and 17 fall on either side of one
    /// frame. The last row stops game time, which must not hold up a real-time wait.
    /// </summary>
    [Theory]
    [InlineData(0, 1f)]
    [InlineData(16, 1f)]
    [InlineData(17, 1f)]
    [InlineData(100, 1f)]
    [InlineData(250, 0f)]
    public void A_real_time_wait_ends_in_the_frame_an_awaiting_task_would_and_runs_while_game_time_stands(int milliseconds, float timeScale)
    {
        var kept = new KeptWait(() => Note("kept"));
        Runtime.Step();
        Runtime.Time.TimeScale = timeScale;
        AwaitMilliseconds("task", milliseconds).Forget();
        kept.Milliseconds(milliseconds);

        Runtime.Run(30);

        Assert.Equal(2, _calls.Count);
        // Each entry includes its frame number, so after the name is swapped, equal texts mean
        // that both ended in the same frame.
        Assert.Equal(_calls[0].Replace("task", "kept"), _calls[1]);
    }

    [Fact]
    public void A_wait_whose_owner_is_destroyed_never_calls_back_and_may_be_replaced()
    {
        var owner = new GameObject("Owner").AddComponent<Marker>();
        var kept = new KeptWait(() => Note("kept"));
        kept.NextFrame(owner);
        GameObject.Destroy(owner.GameObject);
        Runtime.Run(3);
        Assert.Empty(_calls);
        // The wait still counts as under way after its owner is gone, but unlike a wait with a
        // living owner it does not block a new one.
        Assert.True(kept.IsWaiting);

        kept.NextFrame();
        Runtime.Run(2);
        Assert.Single(_calls);
    }

    [Fact]
    public void A_second_wait_while_one_is_under_way_is_refused()
    {
        var kept = new KeptWait(() => Note("kept"));
        kept.NextFrame();

        Assert.Throws<InvalidOperationException>(() => kept.Milliseconds(10));
        Runtime.Run(2);
        // One call shows that the refused wait did not disturb or double the one already under
        // way.
        Assert.Single(_calls);
    }

    private void StartNextFrames(KeptWait kept)
    {
        AwaitNextFrame("task A").Forget();
        kept.NextFrame();
        AwaitNextFrame("task B").Forget();
    }

    private async GameTask AwaitNextFrame(string name)
    {
        await Wait.NextFrame();
        Note(name);
    }

    private async GameTask AwaitMilliseconds(string name, int milliseconds)
    {
        await Wait.Milliseconds(milliseconds);
        Note(name);
    }

    private void Note(string name) => _calls.Add($"{name} {Runtime.Time.FrameCount}");

    private sealed class Marker : Behaviour
    {
    }

    private sealed class Starter : Behaviour
    {
        public Action? Next { get; set; }

        protected override void Update()
        {
            Next?.Invoke();
            // Clearing the action makes it run in a single Update, so the waits are not started
            // again in later frames.
            Next = null;
        }
    }
}
