using Marquee.Commons.LevelManagement;
using Marquee.Engine.Console;

namespace Marquee.Commons.Debugger;

/// <summary>"cheat.level": finishes the level being played, as the next-level building would.</summary>
public sealed class CheatLevel : ACheat
{
    public static ServiceLevelManager? LevelManager => ServiceLevelManager.Container.Instance;

    public override string Command => "level";

    /// <summary>Outside play the level manager would ignore the finish; the tester is told so.</summary>
    protected override void OnApply()
    {
        if (LevelManager is not { } manager)
            throw new ConsoleRefusedException("no level manager is running");
        if (!manager.IsPlaying)
            throw new ConsoleRefusedException("no level is being played");
        manager.FinishLevel();
    }
}
