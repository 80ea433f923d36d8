using Marquee.Commons.Camera;
using Marquee.Commons.Stacking.Stacks;
using Marquee.Engine.Objects;
using Marquee.Engine.Templates;
using Marquee.Game.Glossary;

namespace Marquee.Content.Templates.Cinema;

/// <summary>Where the camera turns to when a film is first screened and joins the collection.</summary>
public static class FilmUnlockerTemplate
{
    /// <summary>How close the camera comes to the screen when the film joins the collection.</summary>
    public const float ViewDistance = 14f;

    /// <summary>The unlocker of <paramref name="film"/>: its camera view, looking down at the level's pitch, and the binding that takes the camera.</summary>
    public static ModelGlossaryUnlocker Build(StackableDefinition film)
    {
        var root = Template.Create("Film Unlock");
        var unlocker = root.AddComponent<ModelGlossaryUnlocker>();
        unlocker.definition = film;
        var view = new GameObject("View", root.Transform);
        view.Transform.LocalRotation = LevelScaffold.CameraRotation;
        view.AddComponent<CameraState>().distance = LevelScaffold.StateDistance(ViewDistance);
        Bindings.Add<VMFocusCameraState>(view, nameof(ModelGlossaryUnlocker.CameraFocus));
        return unlocker;
    }
}
