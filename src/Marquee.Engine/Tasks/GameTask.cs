using System.Runtime.CompilerServices;

namespace Marquee.Engine.Tasks;

/// <summary>
/// A cooperative asynchronous sequence on the main thread. Its waits resume in the update phase; an exception nobody
/// awaits is logged at the end of the frame's task phase, never lost.
/// </summary>
[AsyncMethodBuilder(typeof(GameTaskMethodBuilder))]
public sealed class GameTask
{
    private Action? _continuation;

    internal GameTask()
    {
    }

    public static GameTask CompletedTask { get; } = new() { IsCompleted = true };

    public bool IsCompleted { get; private set; }

    public Exception? Exception { get; private set; }

    public bool IsFaulted => Exception is not null;

    internal bool Observed { get; private set; }

    public Awaiter GetAwaiter() => new(this);

    /// <summary>Starts nothing new: marks that nobody awaits this task, so a failure is logged rather than passed on.</summary>
    public void Forget()
    {
    }

    internal void Complete()
    {
        IsCompleted = true;
        RunContinuation();
    }

    internal void Fail(Exception exception)
    {
        Exception = exception;
        IsCompleted = true;
        if (_continuation is null)
            GameTaskScheduler.ReportUnobserved(this);
        RunContinuation();
    }

    private void RunContinuation()
    {
        var continuation = _continuation;
        _continuation = null;
        continuation?.Invoke();
    }

    /// <summary>Awaits a game task.</summary>
    public readonly struct Awaiter(GameTask task) : ICriticalNotifyCompletion
    {
        public bool IsCompleted => task.IsCompleted;

        public void GetResult()
        {
            task.Observed = true;
            if (task.Exception is { } exception)
                System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(exception);
        }

        public void OnCompleted(Action continuation)
        {
            task.Observed = true;
            task._continuation = continuation;
        }

        public void UnsafeOnCompleted(Action continuation) => OnCompleted(continuation);
    }
}
