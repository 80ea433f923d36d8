using System.Numerics;
using Marquee.Commons.Navigation.Walkers;
using Marquee.Content.Templates.World.Effectors;
using Marquee.Core.MVVM.ViewModels.Activation;
using Marquee.Core.MVVM.ViewModels.Meshes;
using Marquee.Engine.Animation;
using Marquee.Engine.Navigation;
using Marquee.Engine.Objects;
using Marquee.Engine.Rendering;
using Marquee.Engine.Templates;
using Marquee.Game.Visitors;

namespace Marquee.Content.Templates.Cinema;

/// <summary>
/// The people of the cinema, built from capsules and spheres: a root that walks, and a "Body" child (the first child,
/// the one a walker turns) that carries the rig, its animator and the bindings that pose it from the model's flags.
/// </summary>
public static class CharacterTemplates
{
    /// <summary>Radius agents keep from each other.</summary>
    public const float AgentRadius = 0.3f;

    /// <summary>Visitors' walking speed, in units a second.</summary>
    public const float VisitorSpeed = 3.5f;

    /// <summary>Where a held snack sits, in front of the hands.</summary>
    private static readonly Vector3 HeldSnack = new(0f, 0.78f, 0.32f);

    /// <summary>A cinema-goer in the warm palette; <see cref="RandomLook"/> changes the shirt each visit.</summary>
    public static HumanoidLook VisitorLook => new(Color.Hex("#F2C9A0"), Color.Hex("#D9534F"), Color.Hex("#3E4A6B"), Color.Hex("#2B1E2F"));

    public static HumanoidLook Staff(Color shirt) => new(Color.Hex("#E8B48A"), shirt, Color.Hex("#2B2B3A"), Color.Hex("#1E1620"));

    /// <summary>A cinema-goer: walks at its walking speed's stride, sits, holds its snack, and comes back in another shirt each visit.</summary>
    public static ModelVisitor Visitor()
    {
        var root = Template.Create("Visitor");
        Agent(root, VisitorSpeed);
        var visitor = root.AddComponent<ModelVisitor>();
        var body = Body(root, VisitorLook);
        CharacterEffectors.Add(root);
        Bindings.Add<VMAnimatorBindFloat>(body, nameof(ModelNavMeshWalker.Speed)).parameter = HumanoidParameters.Speed;
        Bindings.Add<VMAnimatorBindBool>(body, nameof(ModelVisitor.IsSitting)).parameter = HumanoidParameters.Sit;
        Bindings.Add<VMAnimatorBindBool>(body, nameof(ModelVisitor.IsHolding)).parameter = HumanoidParameters.Carry;
        var look = body.AddComponent<RandomLook>();
        look.parts = ShirtParts(body);
        look.shirts = [.. CinemaPalette.VisitorShirts.Select(CinemaPaint.Solid)];

        var snack = new GameObject("Snack", body.Transform);
        snack.Transform.LocalPosition = HeldSnack;
        Bindings.Add<VMActive>(snack, nameof(ModelVisitor.IsHolding));
        Primitives.Cylinder(snack.Transform, "Bucket", Vector3.Zero, 0.22f, 0.22f, CinemaPalette.Cup);
        Primitives.Sphere(snack.Transform, "Heap", new Vector3(0f, 0.24f, 0f), 0.2f, CinemaPalette.Kernel);
        return visitor;
    }

    /// <summary>A standing member of staff without a model of its own (the cashier behind the desk), placed under <paramref name="parent"/>.</summary>
    public static GameObject StaffMember(Transform parent, string name, Color shirt)
    {
        var root = new GameObject(name, parent);
        Body(root, Staff(shirt));
        return root;
    }

    /// <summary>The rig under a "Body" child of <paramref name="root"/>; the animator sits on the body.</summary>
    public static GameObject Body(GameObject root, HumanoidLook look)
    {
        var body = new GameObject("Body", root.Transform);
        HumanoidBuilder.Build(body, look);
        return body;
    }

    /// <summary>A navigation agent of the cinema's size walking paths at <paramref name="speed"/>; the walker turns the character, not the agent.</summary>
    public static NavMeshAgent Agent(GameObject root, float speed)
    {
        var agent = Agent(root);
        agent.speed = speed;
        return agent;
    }

    /// <summary>A navigation agent of the cinema's size whose speed its walker sets.</summary>
    public static NavMeshAgent Agent(GameObject root)
    {
        var agent = root.AddComponent<NavMeshAgent>();
        agent.radius = AgentRadius;
        agent.updateRotation = false;
        return agent;
    }

    /// <summary>The shirt's renderers: the body and both upper arms.</summary>
    private static MeshRenderer[] ShirtParts(GameObject body)
    {
        var animator = body.GetComponent<Animator>()!;
        HumanoidBone[] bones = [HumanoidBone.Spine, HumanoidBone.LeftUpperArm, HumanoidBone.RightUpperArm];
        var parts = new List<MeshRenderer>();
        foreach (var bone in bones)
        {
            if (animator.GetBoneTransform(bone)?.Find("Mesh")?.GameObject.GetComponent<MeshRenderer>() is { } renderer)
                parts.Add(renderer);
        }

        return [.. parts];
    }
}
