using System.Numerics;
using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.Stacking.Merger;
using Marquee.Commons.Stacking.Stacks;
using Marquee.Engine.Objects;

namespace Marquee.Tests.Commons.Stacking.Merger;

/// <summary>
/// A merge table of cells one unit apart along x, its merge point above the middle, its stack zone in front, with
/// the formulas A→B, B→C and C→D, and a player standing in the zone half a unit from the middle cell.
/// </summary>
public sealed class MergerScene : StackingFixture
{
    /// <summary>In the zone, half a unit from the middle cell.</summary>
    public static readonly Vector3 PlayerSpot = new(0, 0, -0.5f);

    /// <summary>In the zone, out of reach of every cell.</summary>
    public static readonly Vector3 FarSpot = new(0, 0, -1.5f);

    /// <summary>Out of the zone.</summary>
    public static readonly Vector3 Away = new(0, 0, -10f);

    private readonly Vector3 _spot;

    public MergerScene(int cells = 3, int capacity = 10, bool near = true)
    {
        Configuration = new MergerConfiguration { name = "Snacks", formulas = [Formula(A, B), Formula(B, C), Formula(C, D)] };
        var go = new GameObject("Snack Table");
        go.SetActive(false);
        Merger = go.AddComponent<ModelStackableMerger>();
        Merger.node = new ProgressionNode { name = "snack table", guid = "snack table" };
        Merger.configuration = Configuration;
        Merger.mergePoint = new GameObject("Merge Point", go.Transform).Transform;
        Merger.mergePoint.LocalPosition = new Vector3(0, 2, 0);
        for (var i = 0; i < cells; i++)
        {
            var cell = new GameObject($"Cell {i}", go.Transform);
            cell.Transform.LocalPosition = new Vector3(i - ((cells - 1) / 2f), 1, 0);
            cell.AddComponent<MergerCell>();
        }

        go.SetActive(true);
        Zone(Merger, nameof(ModelStackableMerger.ChannelStack), new Vector3(0, 0, -1), 3f);
        Player = Carrier(capacity, Away);
        _spot = near ? PlayerSpot : FarSpot;
        Host.RunFrames(1);
    }

    public StackableDefinition A { get; } = Kind("A");

    public StackableDefinition B { get; } = Kind("B");

    public StackableDefinition C { get; } = Kind("C");

    public StackableDefinition D { get; } = Kind("D");

    /// <summary>A kind no formula merges.</summary>
    public StackableDefinition Stray { get; } = Kind("Stray");

    public MergerConfiguration Configuration { get; }

    public ModelStackableMerger Merger { get; }

    public ModelStack Player { get; }

    /// <summary>The kinds lying in the cells, in cell order, "-" for a free cell.</summary>
    public string Table => string.Join(",", Merger.Cells.Select(c => c.Content?.Definition?.name ?? "-"));

    /// <summary>What the items on the table, waiting and carried are worth in A: two of a kind make one of the next.</summary>
    public int Worth => Merger.Cells.Sum(c => WorthOf(c.Content?.Definition)) + Player.Stack.Sum(i => WorthOf(i.Definition)) + Merger.Waiting.Sum(i => WorthOf(i.Definition));

    /// <summary>Items of every kind out of their pools.</summary>
    public int Active => ActiveItems(A) + ActiveItems(B) + ActiveItems(C) + ActiveItems(D) + ActiveItems(Stray);

    /// <summary>Loads <paramref name="kinds"/> onto the player away from the table, then walks it into the zone.</summary>
    public void Bring(params StackableDefinition[] kinds)
    {
        foreach (var kind in kinds)
            Player.Append(kind.Spawn());
        Host.RunSeconds(0.4);
        Player.Transform.Parent!.Position = _spot;
    }

    /// <summary>Lays an item of <paramref name="kind"/> into the first free cell, as a drop would.</summary>
    public void Lay(StackableDefinition kind)
    {
        var item = kind.Spawn();
        Merger.FirstFree()!.Push(item);
    }

    public int WorthOf(StackableDefinition? kind) =>
        kind == A ? 1 : kind == B ? 2 : kind == C ? 4 : kind == D ? 8 : kind == Stray ? 100 : 0;

    private static MergeFormula Formula(StackableDefinition source, StackableDefinition result) => new() { source = source, result = result };
}
