namespace Marquee.Commons.LevelManagement;

/// <summary>The level is being played; a finished level moves on to the win state.</summary>
public sealed class SLevelManagerLevelPlay : SLevelManagerAbstract
{
    public override void FinishLevel() => ChangeState<SLevelManagerLevelWin>();
}
