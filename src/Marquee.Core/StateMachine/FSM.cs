namespace Marquee.Core.StateMachine;

/// <summary>
/// A finite-state machine owned by its context. Transitions are synchronous and re-entrant: a state's
/// <see cref="AState{TContext, TState}.Enter"/> may change state again before the outer change returns.
/// </summary>
public sealed class FSM<TContext, TState> where TState : AState<TContext, TState>
{
    private TState? _state;

    /// <summary>The owner, set by <see cref="Init"/>.</summary>
    public TContext Context { get; private set; } = default!;

    /// <summary>The current state; writing it exits the current state and enters the new one.</summary>
    public TState State
    {
        get => _state ?? throw new InvalidOperationException("FSM not initialized");
        set
        {
            // Checked before the exit, so a bad call cannot leave the machine in a state that has already been left.
            ArgumentNullException.ThrowIfNull(value);
            _state?.Exit();
            Enter(value);
        }
    }

    /// <summary>Sets the context and enters the first state; nothing is exited.</summary>
    public void Init(TContext ctx, TState initState)
    {
        ArgumentNullException.ThrowIfNull(initState);
        Context = ctx;
        Enter(initState);
    }

    private void Enter(TState next)
    {
        _state = next;
        next.Init(this);
        next.Enter();
    }
}
