using System.Numerics;
using Marquee.Commons.Progression.Nodes;
using Marquee.Engine.Navigation;
using Marquee.Engine.Objects;
using Marquee.Engine.Templates;
using Marquee.Game.Cleaning;

namespace Marquee.Bench.Cinema;

/// <summary>The hired cleaner and the agency that sends them out, as a level places them.</summary>
internal static class CleanerTemplates
{
    /// <summary>Walking speed of a hired cleaner, as a visitor's.</summary>
    private const float WorkerSpeed = 4f;

    /// <summary>Body radius of a hired cleaner, as a visitor's.</summary>
    private const float WorkerRadius = 0.3f;

    /// <summary>Levels of the hiring node; each level is one more worker.</summary>
    private const int HiringLevels = 5;

    /// <summary>An agency at <paramref name="at"/> that has hired <paramref name="workers"/> cleaners waiting at <paramref name="chill"/>.</summary>
    public static SpawnerWorkerCleaning PlaceAgency(int workers, Vector3 at, Vector3 chill)
    {
        var node = new ProgressionNode { name = "Cleaners", guid = "bench_cleaners" };
        for (var i = 0; i < HiringLevels; i++)
            node.upgrades.Add(new NodeLevelInfo());
        node.Load();
        node.NodeLevel.Value = workers;

        var root = Template.Create("CleaningAgency");
        var agency = root.AddComponent<SpawnerWorkerCleaning>();
        agency.template = BuildWorker();
        agency.node = node;
        agency.chillPoint = new GameObject("Chill", root.Transform).Transform;
        agency.chillPoint.LocalPosition = chill - at;
        root.Transform.Position = at;
        return GameObject.Instantiate(agency);
    }

    private static ModelWorkerCleaning BuildWorker()
    {
        var root = Template.Create("Cleaner");
        var agent = root.AddComponent<NavMeshAgent>();
        agent.speed = WorkerSpeed;
        agent.radius = WorkerRadius;
        var worker = root.AddComponent<ModelWorkerCleaning>();
        new GameObject("Mop", root.Transform).AddComponent<ComponentCleaner>();
        return worker;
    }
}
