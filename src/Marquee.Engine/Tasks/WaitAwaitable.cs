/*
 * Carries one wait's kind, deadline, frame, condition and owner from Wait to the scheduler.
 * Awaiting it calls GetAwaiter, and the awaiter's OnCompleted queues a Waiting built from those
 * values for Resume to test. The deadline is fixed when Wait is called, so time spent before the
 * await counts towards it.
 */
using System.Runtime.CompilerServices;
using Marquee.Engine.Frames;
using Marquee.Engine.Objects;

namespace Marquee.Engine.Tasks;

/// <summary>One wait of <see cref="Wait"/>; always resumes through the scheduler, never inline.</summary>
public readonly struct WaitAwaitable
{
    private readonly GameTaskScheduler.WaitKind _kind;
    private readonly double _until;
    private readonly int _frame;
    private readonly Func<bool>? _condition;
    private readonly Component? _owner;

    internal WaitAwaitable(GameTaskScheduler.WaitKind kind, double until, int frame, Func<bool>? condition, Component? owner)
    {
        _kind = kind;
        _until = until;
        _frame = frame;
        _condition = condition;
        _owner = owner;
    }

    public Awaiter GetAwaiter() => new(this);

    /// <summary>Hands the continuation to the running engine's scheduler.</summary>
    public readonly struct Awaiter(WaitAwaitable wait) : ICriticalNotifyCompletion
    {
        /// <summary>
        /// False even for a wait of 0 ms, so the awaiting method suspends until a Resume pass.
        /// </summary>
        public bool IsCompleted => false;

        public void GetResult()
        {
        }

        public void OnCompleted(Action continuation) =>
            EngineRuntime.Require().Tasks.Add(new GameTaskScheduler.Waiting(wait._kind, wait._until, wait._frame, wait._condition, continuation, wait._owner));

        public void UnsafeOnCompleted(Action continuation) => OnCompleted(continuation);
    }
}
