using System.Numerics;
using Marquee.Commons.Progression.Nodes;
using Marquee.Content.Templates.Cinema;
using Marquee.Engine.Objects;
using Marquee.Engine.Templates;
using Marquee.Game.Cleaning;

namespace Marquee.Tests.Game.Cleaning;

/// <summary>The cleaning templates a level places, from the content's builders: the mop stand, a character's tool, the hired cleaner and its staff door.</summary>
public sealed class CleaningKit
{
    public CleaningKit()
    {
        Station = CleaningTemplates.Station();
        Sweeper = Template.Create("Sweeper");
        CleaningTemplates.Tool(Sweeper.Transform);
        Worker = CleaningTemplates.Worker();
    }

    public ModelCleaningToggle Station { get; }

    /// <summary>A character that carries the tool, switched off, on a child as the player carries it.</summary>
    public GameObject Sweeper { get; }

    public ModelWorkerCleaning Worker { get; }

    /// <summary>A staff door placed at <paramref name="at"/>, hiring for <paramref name="node"/>, its workers waiting at <paramref name="chill"/>.</summary>
    public SpawnerWorkerCleaning PlaceAgency(ProgressionNode node, Vector3 at, Vector3 chill)
    {
        var agency = CleaningTemplates.Agency(Worker, chill - at);
        agency.node = node;
        return Place(agency, at);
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
}
