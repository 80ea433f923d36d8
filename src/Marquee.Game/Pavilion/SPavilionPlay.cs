using Marquee.Engine.Logging;
using Marquee.Engine.Tasks;

namespace Marquee.Game.Pavilion;

/// <summary>The shoot: the chosen cast's cutscene plays, and when it is over the film is made.</summary>
public sealed class SPavilionPlay : SPavilionAbstract
{
    /// <summary>The pavilion's state value while shooting.</summary>
    public const int Value = 3;

    /// <summary>Whether the camera turns to the shoot: when the player started it, not the cameraman.</summary>
    public bool FocusCamera { get; init; }

    public override void Enter() => Shoot().Forget();

    private async GameTask Shoot()
    {
        var pavilion = Context;
        pavilion.PavilionState.Value = Value;
        var cutscene = pavilion.CutsceneFor(pavilion.CastSelection.Value);
        if (cutscene is null)
        {
            // Reported with the content when the scene loaded; the film is still made, so no stock is lost.
            Log.Warning($"Pavilion has no cutscene for cast variant {pavilion.CastSelection.Value}: the film is made without a shoot", pavilion);
        }
        else
        {
            cutscene.Play(FocusCamera);
            await Wait.Until(() => !cutscene.IsPlaying.Value, pavilion);
        }

        ChangeState(new SPavilionCollect());
    }
}
