/*
 * Builds a small converter world that tests drive by filling trays, moving crafters and changing
 * node levels. The constructor wires the whole workstation while it is inactive, switches it on,
 * adds the work zone and runs one frame, so a test starts from a settled scene. The trays have no
 * zones of their own, so items enter through Fill and not from crafters.
 */
using System.Numerics;
using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.Stacking.Batches;
using Marquee.Commons.Stacking.Converter;
using Marquee.Commons.Stacking.Stacks;
using Marquee.Engine.Objects;
using Marquee.Tests.Commons.Triggers;

namespace Marquee.Tests.Commons.Stacking.Converter;

/// <summary>
/// A workstation of two inputs (timber and paint) and one output (props), its work zone at <see cref="WorkSpot"/>,
/// a building node and a channel node, and crafters who can walk into the zone.
/// </summary>
public sealed class ConverterScene : StackingFixture
{
    public static readonly Vector3 WorkSpot = new(0, 0, -3);
    public static readonly Vector3 Away = new(20, 0, 20);

    /// <summary>
    /// Levels are indexed by the speed node's level, counting from 0. The scene starts at level 1,
    /// so a custom list needs at least two entries; by default, level 2 halves the time and gives
    /// 1.5 times the capacity.
    /// </summary>
    public ConverterScene(int[]? requirements = null, int[]? capacities = null, StackableConverterLevel[]? levels = null, int buildingLevel = 1)
    {
        Building = new ProgressionNode { name = "workshop", guid = "workshop" };
        Building.NodeLevel.Value = buildingLevel;
        Speed = new ProgressionNode { name = "workshop speed", guid = "workshop speed" };
        Speed.NodeLevel.Value = 1;
        requirements ??= [3, 2];
        capacities ??= [6, 4];
        levels ??= [Level(2f, 1f), Level(2f, 1f), Level(1f, 1.5f)];

        var go = new GameObject("Workshop");
        // Inactive while the fields are set, so the converter first wakes with its inputs, output,
        // levels and nodes complete.
        go.SetActive(false);
        Converter = go.AddComponent<ModelStackableConverter>();
        Converter.node = Building;
        Converter.channel = new ProgressionChannel<StackableConverterLevel>(Speed, levels);
        Converter.conversionPoint = new GameObject("Bench", go.Transform).Transform;
        // The flag is passed by name; nameof keeps it in step if the crafter's property is
        // renamed.
        Converter.activatorAnimation = nameof(Crafter.IsWorking);
        Inputs = [Tray(Timber, new Vector3(-2, 0, 0)), Tray(Paint, new Vector3(2, 0, 0))];
        // Capacities go into the entries and not onto the trays; the converter multiplies them by
        // the level's factor and sets the trays itself.
        Converter.source = [Entry(Inputs[0], requirements[0], capacities[0]), Entry(Inputs[1], requirements[1], capacities[1])];
        // The output tray gets no capacity here, so a test that cares about its limit must set
        // one.
        Output = Tray(Props, new Vector3(0, 0, 2));
        Converter.result = Output;
        go.SetActive(true);
        Zones.Area(Converter, "Work Zone", WorkSpot, new Vector3(2, 2, 2), nameof(ModelStackableConverter.ChannelHitbox));
        Host.RunFrames(1);
    }

    /// <summary>
    /// Property initialisers run before the constructor body, so the three kinds exist when the
    /// trays are built from them.
    /// </summary>
    public StackableDefinition Timber { get; } = Kind("Timber");

    public StackableDefinition Paint { get; } = Kind("Paint");

    public StackableDefinition Props { get; } = Kind("Prop");

    public ProgressionNode Building { get; }

    public ProgressionNode Speed { get; }

    public ModelStackableConverter Converter { get; }

    public ModelStackableBatch[] Inputs { get; }

    public ModelStackableBatch Output { get; }

    public static StackableConverterLevel Level(float duration, float multiplier) => new() { duration = duration, capacityMultiplier = multiplier };

    /// <summary>A crafter who can stand in zones, placed away from the converter.</summary>
    public Crafter NewCrafter(string name = "Crafter")
    {
        // Starting away from the zone leaves the moment of entering to the test.
        var invoker = Zones.Character(name, Away);
        return invoker.GameObject.AddComponent<Crafter>();
    }

    /// <summary>Spawns <paramref name="count"/> items into input <paramref name="input"/>, as a character putting them in would.</summary>
    public void Fill(int input, int count)
    {
        var tray = Inputs[input];
        // Spawn does not check the capacity, so a count above it is still put in.
        for (var i = 0; i < count; i++)
            tray.Spawn(tray.Transform);
    }

    private static StackableConverterEntry Entry(ModelStackableBatch batch, int requirement, int capacity) =>
        new() { batch = batch, requirement = requirement, capacity = capacity };

    private static ModelStackableBatch Tray(StackableDefinition kind, Vector3 at)
    {
        var go = new GameObject(kind.name + " Tray");
        go.Transform.Position = at;
        var batch = go.AddComponent<ModelStackableBatch>();
        batch.definition = kind;
        batch.anchor = go.Transform;
        return batch;
    }
}
