/*
 * Entered after start-up and after each win, it has the manager load the scene for the current
 * level number, then hands over to the start state.
 */
using Marquee.Engine.Tasks;

namespace Marquee.Commons.LevelManagement;

/// <summary>Loads the scene of the current level behind the curtain, then starts it.</summary>
public sealed class SLevelManagerLevelLoad : SLevelManagerAbstract
{
    public override void Enter() => Run().Forget();

    private async GameTask Run()
    {
        var manager = Context;
        if (ServiceLevelManager.Splashscreen is { } splash)
            await splash.Show(ServiceLevelManager.WaitMessage);
        // Must come before LoadLevel, which takes a remainder by LevelCount and would divide by
        // zero; returning here leaves the curtain up.
        if (!manager.CheckBuildList())
            return;
        await manager.LoadLevel(manager.Level.Value);
        await Wait.Milliseconds(ServiceLevelManager.SettleDelayMs, manager);
        ServiceLevelManager.Splashscreen?.Hide();
        ChangeState<SLevelManagerLevelStart>();
    }
}
