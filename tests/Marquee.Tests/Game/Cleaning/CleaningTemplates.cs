using System.Numerics;
using Marquee.Commons.Progression.Nodes;
using Marquee.Engine.Navigation;
using Marquee.Engine.Objects;
using Marquee.Engine.Physics;
using Marquee.Engine.Templates;
using Marquee.Game.Cleaning;

namespace Marquee.Tests.Game.Cleaning;

/// <summary>The cleaning templates a level places: the mop stand, a character's tool, the hired cleaner and its agency.</summary>
public sealed class CleaningTemplates
{
    /// <summary>Side of a station's box.</summary>
    public const float StationSize = 2f;

    public CleaningTemplates()
    {
        Station = BuildStation();
        Sweeper = BuildSweeper();
        Worker = BuildWorker();
        Agency = BuildAgency();
    }

    public ModelCleaningToggle Station { get; }

    /// <summary>A character that carries a tool, switched off, on a child as the player's body carries it.</summary>
    public GameObject Sweeper { get; }

    public ModelWorkerCleaning Worker { get; }

    public SpawnerWorkerCleaning Agency { get; }

    /// <summary>The agency placed at <paramref name="at"/>, hiring for <paramref name="node"/>, its workers waiting at <paramref name="chill"/>.</summary>
    public SpawnerWorkerCleaning PlaceAgency(ProgressionNode node, Vector3 at, Vector3 chill)
    {
        Agency.node = node;
        Agency.Transform.Position = at;
        Agency.chillPoint!.LocalPosition = chill - at;
        return GameObject.Instantiate(Agency);
    }

    /// <summary>A sweeper placed at <paramref name="at"/>; its tool.</summary>
    public ComponentCleaner PlaceSweeper(Vector3 at)
    {
        var sweeper = GameObject.Instantiate(Sweeper);
        sweeper.Transform.Position = at;
        return sweeper.GetComponentInChildren<ComponentCleaner>()!;
    }

    public static T Place<T>(T template, Vector3 at) where T : Component
    {
        var clone = GameObject.Instantiate(template);
        clone.Transform.Position = at;
        return clone;
    }

    private static ModelCleaningToggle BuildStation()
    {
        var root = Template.Create("MopStand");
        var box = root.AddComponent<BoxCollider>();
        box.size = new Vector3(StationSize, StationSize, StationSize);
        var station = root.AddComponent<ModelCleaningToggle>();
        station.hitbox = box;
        return station;
    }

    private static GameObject BuildSweeper()
    {
        var root = Template.Create("Sweeper");
        new GameObject("Mop", root.Transform).AddComponent<ComponentCleaner>();
        return root;
    }

    private static ModelWorkerCleaning BuildWorker()
    {
        var root = Template.Create("Cleaner");
        var agent = root.AddComponent<NavMeshAgent>();
        agent.speed = 4f;
        agent.radius = 0.3f;
        var worker = root.AddComponent<ModelWorkerCleaning>();
        new GameObject("Mop", root.Transform).AddComponent<ComponentCleaner>();
        return worker;
    }

    private SpawnerWorkerCleaning BuildAgency()
    {
        var root = Template.Create("CleaningAgency");
        var agency = root.AddComponent<SpawnerWorkerCleaning>();
        agency.template = Worker;
        agency.chillPoint = new GameObject("Chill", root.Transform).Transform;
        return agency;
    }
}
