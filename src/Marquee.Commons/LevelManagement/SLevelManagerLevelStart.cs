namespace Marquee.Commons.LevelManagement;

/// <summary>The level is loaded: play it.</summary>
public sealed class SLevelManagerLevelStart : SLevelManagerAbstract
{
    public override void Enter() => ChangeState<SLevelManagerLevelPlay>();
}
