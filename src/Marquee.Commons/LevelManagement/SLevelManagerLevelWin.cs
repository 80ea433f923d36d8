namespace Marquee.Commons.LevelManagement;

/// <summary>Counts the level up, writes progress to disk and loads the next level.</summary>
public sealed class SLevelManagerLevelWin : SLevelManagerAbstract
{
    public override void Enter()
    {
        Context.Level.Value++;
        ServiceSavePolicy.Request(SaveMoment.LevelEnded);
        ChangeState<SLevelManagerLevelLoad>();
    }
}
