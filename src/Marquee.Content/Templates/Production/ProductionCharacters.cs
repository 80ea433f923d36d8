using System.Numerics;
using Marquee.Commons.Navigation.Walkers;
using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.Stacking.Stacks;
using Marquee.Commons.Stacking.Workers;
using Marquee.Content.Templates.Cinema;
using Marquee.Core.MVVM.ViewModels.Meshes;
using Marquee.Engine.Animation;
using Marquee.Engine.Templates;
using Marquee.Game.Player;

namespace Marquee.Content.Templates.Production;

/// <summary>
/// The people of the production floor: the player, who also works at benches, and the hired crew in green
/// overalls and caps, who walk with their arms out under what they carry.
/// </summary>
public static class ProductionCharacters
{
    /// <summary>The flag a bench raises on whoever works at it.</summary>
    public const string WorkFlag = nameof(ModelPlayer.IsWorking);

    /// <summary>Where a worker's carried column stands: in its arms.</summary>
    public static readonly Vector3 CarryAnchor = CarrierTemplate.CarryAnchor;

    /// <summary>The player template, whose body also works at a bench while its working flag is up.</summary>
    public static ModelPlayer Player(ProductionAssets assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        var tuning = assets.Tuning;
        return Player(
            new ProgressionChannel<float>(assets.Walking, tuning.walking),
            new ProgressionChannel<int>(assets.Carrying, tuning.carrying),
            new ProgressionChannel<float>(assets.Income, tuning.income));
    }

    /// <summary>The player template of a level, its speed, capacity and income following the given channels, working at benches too.</summary>
    public static ModelPlayer Player(ProgressionChannel<float> walking, ProgressionChannel<int> carrying, ProgressionChannel<float> income)
    {
        var player = PlayerTemplate.Build(walking, carrying, income);
        var body = player.Transform.Find("Body")!.GameObject;
        Bindings.Add<VMAnimatorBindBool>(body, WorkFlag).parameter = HumanoidParameters.Work;
        return player;
    }

    /// <summary>A hired worker carrying up to the tuning's capacity of any of <paramref name="kinds"/>.</summary>
    public static ModelStackWorker Worker(ProductionAssets assets, StackableDefinition[] kinds)
    {
        ArgumentNullException.ThrowIfNull(assets);
        return Worker(assets.Crew, assets.CrewSpeed, assets.Tuning, kinds);
    }

    /// <summary>A worker of the crew hired by <paramref name="crew"/>, walking at the tuning's speed by level of <paramref name="speed"/>.</summary>
    public static ModelStackWorker Worker(ProgressionNode crew, ProgressionNode speed, ProductionTuning tuning, StackableDefinition[] kinds)
    {
        ArgumentNullException.ThrowIfNull(crew);
        ArgumentNullException.ThrowIfNull(tuning);
        var root = Template.Create("Crew Member");
        CharacterTemplates.Agent(root, tuning.crewSpeed[Math.Min(1, tuning.crewSpeed.Length - 1)]);
        var worker = root.AddComponent<ModelStackWorker>();
        worker.loadVariants = kinds;
        worker.patienceSeconds = tuning.crewPatience;
        worker.channelSpeed = new ProgressionChannel<float>(speed, tuning.crewSpeed);
        var stack = root.AddComponent<ModelStack>();
        stack.channelCapacity = new ProgressionChannel<int>(crew, [.. Enumerable.Repeat(tuning.crewCapacity, crew.upgrades.Count + 1)]);

        var body = CharacterTemplates.Body(root, CharacterTemplates.Staff(ProductionPalette.CrewShirt));
        Bindings.Add<VMAnimatorBindFloat>(body, nameof(ModelNavMeshWalker.Speed)).parameter = HumanoidParameters.Speed;
        Bindings.Add<VMAnimatorBindBool>(body, nameof(ModelStackWorker.IsHolding)).parameter = HumanoidParameters.Carry;
        stack.anchor = Primitives.Point(body.Transform, "Arms", CarryAnchor);
        if (body.GetComponent<Animator>()?.GetBoneTransform(HumanoidBone.Head) is { } head)
        {
            Primitives.Sphere(head, "Cap", new Vector3(0f, 0.26f, 0f), 0.3f, ProductionPalette.CrewShirt);
            Primitives.Box(head, "Peak", new Vector3(0f, 0.22f, 0.15f), new Vector3(0.24f, 0.03f, 0.14f), ProductionPalette.CrewShirt);
        }

        return worker;
    }

    /// <summary>
    /// The crew room's door, hiring one worker per level of its node: idle workers wait at <paramref name="chill"/> and
    /// carry what nobody wants to <paramref name="recycle"/> (both local), where a recycler's pad should lie.
    /// </summary>
    public static ModelWorkerSpawner CrewRoom(ProgressionNode node, ModelStackWorker worker, Vector3 chill, Vector3 recycle)
    {
        var root = Template.Create("Crew Room");
        var spawner = root.AddComponent<ModelWorkerSpawner>();
        spawner.node = node;
        spawner.template = worker;
        spawner.chillPoint = Primitives.Point(root.Transform, "Chill", chill);
        spawner.recyclePoint = Primitives.Point(root.Transform, "Recycle", recycle);
        Walls.Wall(root.Transform, "Wall", new Vector3(0f, 0f, 0.6f), new Vector3(2.6f, 2.6f, 0.3f), CinemaPalette.WallShade);
        Primitives.Block(root.Transform, "Door", new Vector3(0f, 0f, 0.43f), new Vector3(1.2f, 2.1f, 0.06f), ProductionPalette.CrewShirt);
        Primitives.Block(root.Transform, "Frame", new Vector3(0f, 2.1f, 0.43f), new Vector3(1.4f, 0.15f, 0.08f), CinemaPalette.Brass);
        Primitives.Label(root.Transform, "Sign", new Vector3(0f, 2.55f, 0.4f), "CREW", 0.36f, CinemaPalette.Cream);
        return spawner;
    }
}
