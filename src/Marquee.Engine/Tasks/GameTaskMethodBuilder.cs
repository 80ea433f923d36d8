using System.Runtime.CompilerServices;

namespace Marquee.Engine.Tasks;

/// <summary>
/// Lets methods be written as <c>async GameTask</c>. The method's state moves to the heap once, at its first real
/// wait, with one resume delegate kept from then on: a task that waits again and again costs nothing per wait.
/// </summary>
public struct GameTaskMethodBuilder
{
    private GameTask? _task;
    private Action? _resume;

    public static GameTaskMethodBuilder Create() => default;

    public GameTask Task => _task ??= new GameTask();

    public void Start<TStateMachine>(ref TStateMachine stateMachine) where TStateMachine : IAsyncStateMachine => stateMachine.MoveNext();

    public void SetStateMachine(IAsyncStateMachine stateMachine)
    {
    }

    public void SetResult() => Task.Complete();

    public void SetException(Exception exception) => Task.Fail(exception);

    public void AwaitOnCompleted<TAwaiter, TStateMachine>(ref TAwaiter awaiter, ref TStateMachine stateMachine)
        where TAwaiter : INotifyCompletion
        where TStateMachine : IAsyncStateMachine =>
        awaiter.OnCompleted(Resume(ref stateMachine));

    public void AwaitUnsafeOnCompleted<TAwaiter, TStateMachine>(ref TAwaiter awaiter, ref TStateMachine stateMachine)
        where TAwaiter : ICriticalNotifyCompletion
        where TStateMachine : IAsyncStateMachine =>
        awaiter.UnsafeOnCompleted(Resume(ref stateMachine));

    private Action Resume<TStateMachine>(ref TStateMachine stateMachine) where TStateMachine : IAsyncStateMachine
    {
        if (_resume is { } resume)
            return resume;
        _ = Task;
        var box = new StateBox<TStateMachine>();
        // This builder lives inside the state machine: the fields are set before the copy, so the boxed copy keeps them.
        _resume = box.Resume;
        box.StateMachine = stateMachine;
        return box.Resume;
    }

    /// <summary>The method's state on the heap, resumed by one delegate made once.</summary>
    private sealed class StateBox<TStateMachine> where TStateMachine : IAsyncStateMachine
    {
        public TStateMachine StateMachine = default!;

        public StateBox() => Resume = MoveNext;

        public Action Resume { get; }

        private void MoveNext() => StateMachine.MoveNext();
    }
}
