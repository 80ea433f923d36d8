using System.Numerics;
using Marquee.Commons.Stacking.Points;
using Marquee.Commons.Stacking.Stacks;
using Marquee.Commons.Stacking.Workers;
using Marquee.Content.Templates.Cinema;
using Marquee.Content.Templates.Production;
using Marquee.Engine.Objects;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Commons.Stacking.Workers;

/// <summary>
/// A floor for hired workers, placed from the production templates: supplies that do not produce on their own
/// (the test stocks them), store shelves, the scrap bin at <see cref="BinAt"/>, and workers started by hand.
/// </summary>
public sealed class WorkerScene : IDisposable
{
    public static readonly Vector3 ChillAt = new(0f, 0f, 6f);
    public static readonly Vector3 BinAt = new(0f, 0f, -6f);
    public static readonly Vector3 StartAt = new(0f, 0f, 3f);

    public WorkerScene(ProductionTuning? tuning = null)
    {
        Host.RunFrames(1);
        Assets = new ProductionAssets("workers_test_", tuning);
        Templates = new ProductionTemplates(Assets);
        LevelScaffold.Floor(new Vector3(-12f, 0f, -9f), new Vector3(12f, 0f, 9f));
        Chill = new GameObject("Chill").Transform;
        Chill.Position = ChillAt;
        Bin = Place(Templates.Bin, BinAt);
        Host.RunFrames(2);
    }

    public TestHost Host { get; } = new();

    public ProductionAssets Assets { get; }

    public ProductionTemplates Templates { get; }

    public Transform Chill { get; }

    public ModelStackableRecycler Bin { get; }

    /// <summary>Where loads nobody wants go: the bin's pad.</summary>
    public Vector3 RecycleAt => BinAt + StoreTemplates.BinPadOffset;

    public StackableDefinition Timber => Assets.Kinds.Timber;

    public StackableDefinition Paint => Assets.Kinds.Paint;

    /// <summary>A timber supply at <paramref name="at"/> holding <paramref name="stock"/> planks and making no more.</summary>
    public ModelStackableSource Supply(Vector3 at, int stock, StackableDefinition? kind = null)
    {
        var template = kind == Paint ? Templates.PaintShelf : Templates.TimberYard;
        var source = Place(template, at);
        source.Muted = true;
        for (var i = 0; i < stock; i++)
            source.batch!.Spawn(source.batch.Anchor);
        return source;
    }

    /// <summary>A store shelf of <paramref name="kind"/> at <paramref name="at"/>, stocked at <paramref name="priority"/>.</summary>
    public ModelShowcase Shelf(StackableDefinition kind, int priority, Vector3 at) =>
        Place(Templates.Shelf(kind, priority, new Vector3(0.3f, 0.3f, 0.3f)), at);

    /// <summary>A worker carrying <paramref name="kinds"/> (all kinds when none), started at <see cref="StartAt"/>.</summary>
    public ModelStackWorker Worker(StackableDefinition[]? kinds = null)
    {
        var worker = Place(Templates.Worker, StartAt);
        if (kinds is not null)
            worker.loadVariants = kinds;
        var recycle = new GameObject("Recycle").Transform;
        recycle.Position = RecycleAt;
        var spawn = new GameObject("Spawn").Transform;
        spawn.Position = StartAt;
        worker.Init(spawn, Chill, recycle);
        return worker;
    }

    /// <summary>Puts <paramref name="count"/> items of <paramref name="kind"/> on <paramref name="worker"/>'s stack.</summary>
    public void Load(ModelStackWorker worker, StackableDefinition kind, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var item = kind.Spawn();
            item.Transform.Position = worker.Transform.Position;
            worker.Stack!.Append(item);
        }
    }

    public static T Place<T>(T template, Vector3 at) where T : Component
    {
        var clone = GameObject.Instantiate(template);
        clone.Transform.Position = at;
        return clone;
    }

    public void Dispose() => Host.Dispose();
}
