using Marquee.Engine.Frames;
using Marquee.Engine.Objects;

namespace Marquee.Engine.Tasks;

/// <summary>
/// The waits a game task can await. Passing the component the task works for stops the task when that component is
/// destroyed: the continuation is dropped and the sequence simply never goes on.
/// </summary>
public static class Wait
{
    /// <summary>Milliseconds of unscaled (real) time: level flow and splash delays.</summary>
    public static WaitAwaitable Milliseconds(int milliseconds, Component? owner = null)
    {
        var runtime = EngineRuntime.Require();
        var seconds = Math.Max(0, milliseconds) / 1000.0;
        runtime.Tasks.NoteRealTimeDelay(seconds);
        return new(GameTaskScheduler.WaitKind.UnscaledUntil, runtime.Time.UnscaledTime + seconds, 0, null, owner);
    }

    /// <summary>Seconds of game time: slowed or stopped by the time scale.</summary>
    public static WaitAwaitable Seconds(float seconds, Component? owner = null)
    {
        var time = EngineRuntime.Require().Time;
        return new(GameTaskScheduler.WaitKind.GameUntil, time.GameTime + Math.Max(0, seconds), 0, null, owner);
    }

    /// <summary>
    /// Calls <paramref name="callback"/> once after <paramref name="seconds"/> of game time, just where an awaiting task
    /// would resume; a callback made once and kept lets a timer that runs again and again allocate nothing.
    /// </summary>
    public static void Call(float seconds, Action callback, Component? owner = null)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var runtime = EngineRuntime.Require();
        var until = runtime.Time.GameTime + Math.Max(0, seconds);
        runtime.Tasks.Add(new GameTaskScheduler.Waiting(GameTaskScheduler.WaitKind.GameUntil, until, 0, null, callback, owner));
    }

    /// <summary>Resumes in the next frame's update phase.</summary>
    public static WaitAwaitable NextFrame(Component? owner = null) =>
        new(GameTaskScheduler.WaitKind.Frame, 0, EngineRuntime.Require().Time.FrameCount, null, owner);

    /// <summary>Resumes in the first update phase in which the condition holds.</summary>
    public static WaitAwaitable Until(Func<bool> condition, Component? owner = null) =>
        new(GameTaskScheduler.WaitKind.Condition, 0, 0, condition, owner);
}
