using Marquee.Engine.Logging;
using Marquee.Engine.Objects;
using Marquee.Engine.Timing;

namespace Marquee.Engine.Tasks;

/// <summary>Holds waiting continuations and resumes those that are due, once per frame in the update phase.</summary>
public sealed class GameTaskScheduler
{
    private static readonly List<GameTask> Unobserved = [];
    private List<Waiting> _waiting = [];
    private List<Waiting> _carry = [];

    /// <summary>Continuations waiting for their time, frame or condition.</summary>
    public int WaitingCount => _waiting.Count;

    /// <summary>
    /// Seconds of real time asked for so far by waits of milliseconds (the level flow's own delays), so a measure of
    /// start-up can tell them from the work.
    /// </summary>
    public double RealTimeDelaysAsked { get; private set; }

    internal void NoteRealTimeDelay(double seconds) => RealTimeDelaysAsked += seconds;

    /// <summary>
    /// The unscaled time at which the earliest wait of milliseconds is due, or infinity when none waits: a window
    /// that paces its frames can start the next frame then, so the wait ends on time rather than up to a frame late.
    /// </summary>
    public double NextRealTimeDue()
    {
        var due = double.PositiveInfinity;
        for (var i = 0; i < _waiting.Count; i++)
        {
            if (_waiting[i].Kind == WaitKind.UnscaledUntil && _waiting[i].Until < due)
                due = _waiting[i].Until;
        }

        return due;
    }

    internal void Add(in Waiting waiting) => _waiting.Add(waiting);

    internal static void ReportUnobserved(GameTask task) => Unobserved.Add(task);

    internal void Resume(FrameTime time)
    {
        // Continuations queued while resuming wait for the next frame, so a loop of waits cannot spin forever.
        (_waiting, _carry) = (_carry, _waiting);
        for (var i = 0; i < _carry.Count; i++)
        {
            var waiting = _carry[i];
            if (waiting.Owner is { IsDestroyed: true })
                continue;
            bool due;
            try
            {
                due = waiting.IsDue(time);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, waiting.Owner);
                continue;
            }

            if (!due)
            {
                _waiting.Add(waiting);
                continue;
            }

            try
            {
                waiting.Continuation();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, waiting.Owner);
            }
        }

        _carry.Clear();
        ReportFailures();
    }

    /// <summary>Logs tasks that failed with nobody awaiting them.</summary>
    internal static void ReportFailures()
    {
        for (var i = 0; i < Unobserved.Count; i++)
        {
            var task = Unobserved[i];
            if (!task.Observed && task.Exception is { } exception)
                Log.Exception(exception);
        }

        Unobserved.Clear();
    }

    internal enum WaitKind
    {
        UnscaledUntil,
        GameUntil,
        Frame,
        Condition,
    }

    internal readonly record struct Waiting(WaitKind Kind, double Until, int Frame, Func<bool>? Condition, Action Continuation, Component? Owner)
    {
        public bool IsDue(FrameTime time) => Kind switch
        {
            WaitKind.UnscaledUntil => time.UnscaledTime >= Until,
            WaitKind.GameUntil => time.GameTime >= Until,
            WaitKind.Frame => time.FrameCount > Frame,
            _ => Condition!(),
        };
    }
}
