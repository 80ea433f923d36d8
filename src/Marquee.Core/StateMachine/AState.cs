namespace Marquee.Core.StateMachine;

/// <summary>
/// Base of every state. A state object is made for each transition into it and dropped when it is left; it reaches
/// its owner through <see cref="Context"/> and names its successor by class.
/// </summary>
public abstract class AState<TContext, TState> where TState : AState<TContext, TState>
{
    private FSM<TContext, TState>? _fsm;

    /// <summary>The machine's owner.</summary>
    protected TContext Context => Machine.Context;

    private FSM<TContext, TState> Machine => _fsm ?? throw new InvalidOperationException("State not entered");

    /// <summary>Binds the state to the machine entering it.</summary>
    internal void Init(FSM<TContext, TState> fsm) => _fsm = fsm;

    /// <summary>Moves the machine on. Code after this call must not assume the state is still current.</summary>
    protected void ChangeState(TState next) => Machine.State = next;

    /// <summary>Moves the machine on to a new state of class <typeparamref name="T"/>.</summary>
    protected void ChangeState<T>() where T : TState, new() => ChangeState(new T());

    /// <summary>When the state becomes current.</summary>
    public virtual void Enter()
    {
    }

    /// <summary>When the machine leaves the state.</summary>
    public virtual void Exit()
    {
    }
}
