using System.Numerics;
using Marquee.Commons.Navigation.Walkers;
using Marquee.Core.MVVM.ViewModels.Activation;
using Marquee.Core.MVVM.ViewModels.Meshes;
using Marquee.Engine.Animation;
using Marquee.Engine.Mathematics;
using Marquee.Engine.Objects;
using Marquee.Engine.Physics;
using Marquee.Engine.Templates;
using Marquee.Game.Cleaning;

namespace Marquee.Content.Templates.Cinema;

/// <summary>
/// Cleaning: the mop stand that lends its mop, the hired cleaner who sweeps from dirty seat to dirty seat, and the
/// staff door that hires them, one per level of its node.
/// </summary>
public static class CleaningTemplates
{
    /// <summary>Side of the stand's box that a character walks into.</summary>
    public const float StationSize = 2f;

    /// <summary>Hired cleaners' walking speed.</summary>
    public const float CleanerSpeed = 3.5f;

    /// <summary>A mop held in front of a body, shown while <paramref name="flag"/> of the body's model is true.</summary>
    public static GameObject Mop(Transform body, string flag)
    {
        var mop = Bindings.Child<VMActive>(body, "Mop", flag).GameObject;
        mop.Transform.LocalPosition = new Vector3(0.18f, 0f, 0.5f);
        mop.Transform.LocalRotation = MathX.Euler(-20f, 0f, 0f);
        Primitives.Cylinder(mop.Transform, "Handle", Vector3.Zero, 0.05f, 1.3f, CinemaPalette.Wood);
        Primitives.Block(mop.Transform, "Head", new Vector3(0f, -0.02f, 0f), new Vector3(0.4f, 0.1f, 0.16f), CinemaPalette.Cream);
        return mop;
    }

    /// <summary>The mop stand: walk in without the mop to take it, walk in with it to put it back.</summary>
    public static ModelCleaningToggle Station()
    {
        var root = Template.Create("Mop Stand");
        var box = root.AddComponent<BoxCollider>();
        box.size = new Vector3(StationSize, StationSize, StationSize);
        var station = root.AddComponent<ModelCleaningToggle>();
        station.hitbox = box;
        Primitives.Box(root.Transform, "Pad", new Vector3(0f, 0.01f, 0f), new Vector3(StationSize, 0.02f, StationSize), CinemaPalette.Plate);
        Primitives.Sprite(root.Transform, "Ring", new Vector3(0f, 0.03f, 0f), "ring", StationSize - 0.1f, CinemaPalette.CleanerShirt, flat: true);
        Primitives.Cylinder(root.Transform, "Bucket", new Vector3(0.45f, 0f, 0.45f), 0.45f, 0.4f, CinemaPalette.CleanerShirt, shadow: true);
        var mop = Bindings.Child<VMActive>(root.Transform, "Mop", nameof(ModelCleaningToggle.IsTaken));
        mop.invert = true;
        mop.Transform.LocalPosition = new Vector3(0.45f, 0.1f, 0.45f);
        mop.Transform.LocalRotation = MathX.Euler(0f, 0f, 12f);
        Primitives.Cylinder(mop.Transform, "Handle", Vector3.Zero, 0.06f, 1.5f, CinemaPalette.Wood);
        Primitives.Sprite(root.Transform, "Broom", new Vector3(0f, 2.1f, 0f), "broom", 0.6f, CinemaPalette.Cream, flat: false);
        return station;
    }

    /// <summary>A hired cleaner: mop always out, sweeping as it goes.</summary>
    public static ModelWorkerCleaning Worker()
    {
        var root = Template.Create("Cleaner");
        CharacterTemplates.Agent(root, CleanerSpeed);
        var worker = root.AddComponent<ModelWorkerCleaning>();
        var body = CharacterTemplates.Body(root, CharacterTemplates.Staff(CinemaPalette.CleanerShirt));
        Bindings.Add<VMAnimatorBindFloat>(body, nameof(ModelNavMeshWalker.Speed)).parameter = HumanoidParameters.Speed;
        Bindings.Add<VMAnimatorBindBool>(body, nameof(ModelWorkerCleaning.IsCleaning)).parameter = HumanoidParameters.Clean;
        Mop(body.Transform, nameof(ModelWorkerCleaning.IsCleaning));
        Tool(root.Transform);
        return worker;
    }

    /// <summary>The cleaning tool a character carries, on a child of <paramref name="root"/>: switched off until a station lends it.</summary>
    public static ComponentCleaner Tool(Transform root) => new GameObject("Tool", root).AddComponent<ComponentCleaner>();

    /// <summary>The staff door in a side wall, where hired cleaners come from; they wait at <paramref name="rest"/> (local).</summary>
    public static SpawnerWorkerCleaning Agency(ModelWorkerCleaning worker, Vector3 rest)
    {
        var root = Template.Create("Staff Door");
        var agency = root.AddComponent<SpawnerWorkerCleaning>();
        agency.template = worker;
        agency.chillPoint = Primitives.Point(root.Transform, "Rest", rest);
        Primitives.Block(root.Transform, "Door", new Vector3(1.7f, 0f, 0f), new Vector3(0.1f, 2.2f, 1.4f), CinemaPalette.WoodDark);
        Primitives.Block(root.Transform, "Frame", new Vector3(1.72f, 2.2f, 0f), new Vector3(0.12f, 0.15f, 1.6f), CinemaPalette.Brass);
        Primitives.Sign(root.Transform, "Sign", new Vector3(1.4f, 2.7f, 0f), "STAFF", 0.36f, CinemaPalette.Cream);
        return agency;
    }
}
