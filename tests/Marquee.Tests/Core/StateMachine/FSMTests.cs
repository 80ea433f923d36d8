/*
 * Checks the order of calls in the state machine and which state is current during a change. Owner
 * holds the machine and a journal, and each state writes to that journal from Enter and Exit
 * through its Context. Tests call Init first, change state through Go or the State setter, and
 * compare the journal with the expected sequence.
 */
using Marquee.Core.StateMachine;

namespace Marquee.Tests.Core.StateMachine;

public sealed class FSMTests : CoreTest
{
    [Fact]
    public void Reading_the_state_before_Init_fails()
    {
        var fsm = new FSM<Owner, OwnerState>();

        var error = Assert.Throws<InvalidOperationException>(() => fsm.State);
        Assert.Equal("FSM not initialized", error.Message);
    }

    [Fact]
    public void Init_enters_the_first_state_once_and_exits_nothing()
    {
        var owner = new Owner();

        owner.Fsm.Init(owner, new A());

        Assert.Equal(["A.Enter"], owner.Journal);
        Assert.IsType<A>(owner.Fsm.State);
    }

    [Fact]
    public void A_change_exits_the_old_state_before_entering_the_new_one_which_is_already_current()
    {
        var owner = new Owner();
        owner.Fsm.Init(owner, new A());

        owner.Fsm.State.Go<B>();

        Assert.Equal(["A.Enter", "A.Exit", "B.Enter (current, owner)"], owner.Journal);
    }

    [Fact]
    public void An_Enter_may_change_state_again_before_the_outer_change_returns()
    {
        // The flag makes B's Enter change to C while the change to B is still running. B must then
        // be exited and C entered inside that call, and the outer change must not put B back as
        // the current state when it resumes.
        var owner = new Owner { BGoesOnToC = true };
        owner.Fsm.Init(owner, new A());

        owner.Fsm.State.Go<B>();

        Assert.Equal(["A.Enter", "A.Exit", "B.Enter (current, owner)", "B.Exit", "C.Enter"], owner.Journal);
        Assert.IsType<C>(owner.Fsm.State);
    }

    [Fact]
    public void Every_change_makes_a_new_state_object()
    {
        var owner = new Owner();
        owner.Fsm.Init(owner, new C());
        // Changing from C to C counts as a real change and is not skipped, so the second one must
        // also produce a different object.
        owner.Fsm.State.Go<C>();
        var first = owner.Fsm.State;

        owner.Fsm.State.Go<C>();

        Assert.NotSame(first, owner.Fsm.State);
    }

    [Fact]
    public void A_null_state_is_refused_before_the_current_one_is_left()
    {
        var owner = new Owner();
        owner.Fsm.Init(owner, new A());

        Assert.Throws<ArgumentNullException>(() => owner.Fsm.State = null!);

        // A missing A.Exit in the journal shows that the null check comes before the old state is
        // exited, so a refused change leaves the machine as it was.
        Assert.Equal(["A.Enter"], owner.Journal);
    }

    private sealed class Owner
    {
        public FSM<Owner, OwnerState> Fsm { get; } = new();

        public List<string> Journal { get; } = [];

        public bool BGoesOnToC { get; init; }
    }

    private abstract class OwnerState : AState<Owner, OwnerState>
    {
        /// <summary>
        /// Gives the tests a way to start a change from outside the state, by passing the call on
        /// to ChangeState.
        /// </summary>
        public void Go<T>() where T : OwnerState, new() => ChangeState<T>();

        public override void Enter() => Context.Journal.Add($"{GetType().Name}.Enter");

        public override void Exit() => Context.Journal.Add($"{GetType().Name}.Exit");
    }

    private sealed class A : OwnerState;

    private sealed class B : OwnerState
    {
        public override void Enter()
        {
            // Evaluated inside Enter, so the journal records whether the machine already reports
            // this state as current, and whether it shares the state's context.
            var current = ReferenceEquals(Context.Fsm.State, this) ? "current" : "not current";
            var owner = ReferenceEquals(Context.Fsm.Context, Context) ? "owner" : "stranger";
            Context.Journal.Add($"B.Enter ({current}, {owner})");
            if (Context.BGoesOnToC)
                ChangeState(new C());
        }
    }

    private sealed class C : OwnerState;
}
