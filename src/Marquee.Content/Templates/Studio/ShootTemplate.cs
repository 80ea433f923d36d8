using System.Numerics;
using Marquee.Commons.Camera;
using Marquee.Commons.Cutscene;
using Marquee.Content.Templates.Cinema;
using Marquee.Engine.Animation;
using Marquee.Engine.Objects;
using Marquee.Engine.Timeline;

namespace Marquee.Content.Templates.Studio;

/// <summary>
/// The shoot of one cast, on a pavilion's stage: the cast's set, its two actors, the camera on its dolly, the
/// lamps and the clapper loader, played by a director along <see cref="ShootTimeline"/>, with a camera view that the
/// game's camera follows from shot to shot while the cutscene asks for it.
/// </summary>
public static class ShootTemplate
{
    /// <summary>How far the game's camera stands from what a shot looks at.</summary>
    public const float ShotDistance = 11f;

    /// <summary>The shoot of <paramref name="cast"/> under <paramref name="parent"/>, placed at its origin; it hides itself when the scene starts.</summary>
    public static ModelCutscene Build(Transform parent, CastVariant cast)
    {
        var root = new GameObject("Shoot " + cast.Caption, parent);
        var director = root.AddComponent<PlayableDirector>();
        director.duration = ShootTimeline.Duration;
        var cutscene = root.AddComponent<ModelCutscene>();

        cast.Set(Primitives.Point(root.Transform, "Set", Vector3.Zero));
        var lead = Actor(root.Transform, "Lead", cast.Lead, cast);
        var partner = Actor(root.Transform, "Partner", cast.Partner, cast);
        var (dolly, rec, _) = ShootCrew.Camera(root.Transform);
        var leftLamp = ShootCrew.Lamp(root.Transform, "Left Lamp", StageLayout.LeftLight);
        var rightLamp = ShootCrew.Lamp(root.Transform, "Right Lamp", StageLayout.RightLight);
        var (loader, loaderBody, stick) = ShootCrew.Clapper(root.Transform);

        var view = Primitives.Point(root.Transform, "View", ShootTimeline.WideShot.Position, ShootTimeline.WideShot.Rotation);
        view.GameObject.AddComponent<CameraState>().distance = LevelScaffold.StateDistance(ShotDistance);
        Bindings.Add<VMFocusCameraState>(view.GameObject, nameof(ModelCutscene.FocusCamera));
        var shots = new Transform[ShootTimeline.Shots.Length];
        for (var i = 0; i < shots.Length; i++)
            shots[i] = Primitives.Point(root.Transform, "Shot " + i, ShootTimeline.Shots[i].Position, ShootTimeline.Shots[i].Rotation);

        director.tracks =
        [
            ShootTimeline.Walk(lead.Transform, ShootTimeline.LeadMarks),
            ShootTimeline.Stride(lead.Animator, ShootTimeline.LeadMarks),
            ShootTimeline.Walk(partner.Transform, ShootTimeline.PartnerMarks),
            ShootTimeline.Stride(partner.Animator, ShootTimeline.PartnerMarks),
            ShootTimeline.Walk(loader, ShootTimeline.LoaderMarks),
            ShootTimeline.Stride(loaderBody, ShootTimeline.LoaderMarks),
            ShootTimeline.Shown(loader.GameObject, ShootTimeline.LoaderOnSet),
            ShootTimeline.Clap(stick),
            ShootTimeline.Dolly(dolly),
            ShootTimeline.Shown(leftLamp, ShootTimeline.LeftLampOn),
            ShootTimeline.Shown(rightLamp, ShootTimeline.RightLampOn),
            ShootTimeline.Shown(rec, ShootTimeline.Rolling),
            ShootTimeline.Camera(view, shots),
        ];
        return cutscene;
    }

    private static (Transform Transform, Animator Animator) Actor(Transform parent, string name, HumanoidLook look, CastVariant cast)
    {
        var root = new GameObject(name, parent);
        var body = CharacterTemplates.Body(root, look);
        var animator = body.GetComponent<Animator>()!;
        cast.Costume(animator);
        return (root.Transform, animator);
    }
}
