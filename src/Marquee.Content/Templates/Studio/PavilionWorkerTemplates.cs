using System.Numerics;
using Marquee.Commons.Navigation.Walkers;
using Marquee.Content.Templates.Cinema;
using Marquee.Core.MVVM.ViewModels.Meshes;
using Marquee.Engine.Animation;
using Marquee.Engine.Mathematics;
using Marquee.Engine.Rendering;
using Marquee.Engine.Templates;
using Marquee.Game.WorkerPavilion;

namespace Marquee.Content.Templates.Studio;

/// <summary>
/// The studio hands who start the pavilions' films, in green with a cap and a clipboard, reaching out to the call
/// board as they use it; and the crew trailer that hires them, one per level of its node.
/// </summary>
public static class PavilionWorkerTemplates
{
    /// <summary>Studio hands' walking speed.</summary>
    public const float WorkerSpeed = 3.5f;

    public static ModelWorkerPavilion Worker()
    {
        var root = Template.Create("Studio Hand");
        CharacterTemplates.Agent(root, WorkerSpeed);
        var worker = root.AddComponent<ModelWorkerPavilion>();
        var body = CharacterTemplates.Body(root, CharacterTemplates.Staff(StudioPalette.CrewShirt));
        Bindings.Add<VMAnimatorBindFloat>(body, nameof(ModelNavMeshWalker.Speed)).parameter = HumanoidParameters.Speed;
        Bindings.Add<VMAnimatorBindTrigger>(body, nameof(ModelWorkerPavilion.ChannelInteract)).parameter = HumanoidParameters.Interact;
        var animator = body.GetComponent<Animator>()!;
        ShootCrew.Cap(animator, StudioPalette.CrewShirt);
        if (animator.GetBoneTransform(HumanoidBone.LeftHand) is { } hand)
            Primitives.Box(hand, "Clipboard", new Vector3(0f, -0.08f, 0.08f), new Vector3(0.04f, 0.3f, 0.22f), CinemaPalette.Wood);
        return worker;
    }

    /// <summary>The crew trailer where studio hands come from; they wait at <paramref name="rest"/> (local).</summary>
    public static SpawnerWorkerPavilion Trailer(ModelWorkerPavilion worker, Vector3 rest)
    {
        var root = Template.Create("Crew Trailer");
        var spawner = root.AddComponent<SpawnerWorkerPavilion>();
        spawner.template = worker;
        spawner.chillPoint = Primitives.Point(root.Transform, "Rest", rest);
        var look = Primitives.Point(root.Transform, "Trailer", new Vector3(0f, 0f, 1.6f));
        Walls.Wall(look, "Body", new Vector3(0f, 0.3f, 0f), new Vector3(3f, 1.6f, 1.4f), CinemaPalette.Cream);
        Primitives.Block(look, "Stripe", new Vector3(0f, 1.0f, -0.71f), new Vector3(3f, 0.18f, 0.02f), StudioPalette.CrewShirt);
        Primitives.Block(look, "Door", new Vector3(0.8f, 0.3f, -0.71f), new Vector3(0.6f, 1.2f, 0.02f), CinemaPalette.WoodDark);
        foreach (var x in new[] { -1f, 1f })
            Primitives.Shape(look, "Wheel", PrimitiveMesh.Cylinder, new Vector3(x, 0.25f, -0.6f), new Vector3(0.5f, 0.12f, 0.5f), CinemaPalette.Ink).Transform.LocalRotation = MathX.Euler(90f, 0f, 0f);
        Primitives.Label(look, "Sign", new Vector3(-0.5f, 2.3f, 0f), "CREW", 0.4f, StudioPalette.CrewShirt);
        return spawner;
    }
}
