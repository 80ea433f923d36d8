using Marquee.Engine.Frames;

namespace Marquee.Commons.LevelManagement;

/// <summary>Start-up: raise the curtain, ask for the frame pacing, then load the level.</summary>
public sealed class SLevelManagerInit : SLevelManagerAbstract
{
    /// <summary>Frames a second the game asks the display for.</summary>
    public const int TargetFrameRate = 60;

    public override void Enter() => Run().Forget();

    private async Engine.Tasks.GameTask Run()
    {
        if (ServiceLevelManager.Splashscreen is { } splash)
            await splash.Show(ServiceLevelManager.WaitMessage);
        var display = EngineRuntime.Require().Display;
        display.VSyncCount = 0;
        display.TargetFrameRate = TargetFrameRate;
        display.BackgroundLoadingPriority = LoadingPriority.Low;
        ChangeState<SLevelManagerLevelLoad>();
    }
}
