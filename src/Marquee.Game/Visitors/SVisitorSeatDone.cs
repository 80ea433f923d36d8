namespace Marquee.Game.Visitors;

/// <summary>Seated until the film ends; the agent is off meanwhile, so this state takes no decisions.</summary>
public sealed class SVisitorSeatDone : SVisitorAbstract
{
    public override void Enter() => Context.SitDown();

    public override void Exit() => Context.StandUp();

    public override void OnFilmEnd() => ChangeState(Context.States.Exit);
}
