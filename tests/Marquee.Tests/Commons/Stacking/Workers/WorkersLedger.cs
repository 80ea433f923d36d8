using Marquee.Commons.Stacking.Batches;
using Marquee.Commons.Stacking.Stacks;
using Marquee.Content.Fixtures.Production;
using Marquee.Engine.Scenes;

namespace Marquee.Tests.Commons.Stacking.Workers;

/// <summary>
/// Keeps the books of the workers fixture's items, frame by frame: every item that comes out of its pool is
/// produced, every one that goes back is scrapped (or taken by the player), and at any moment each item out of its
/// pool lies in exactly one batch or stack, or is in a flight that ends in a pool.
/// </summary>
public sealed class WorkersLedger(WorkersFixture fixture, Scene scene)
{
    private readonly HashSet<ModelStackable> _out = [];
    private readonly HashSet<ModelStackable> _seen = [];
    private readonly HashSet<ModelStackable> _held = [];

    /// <summary>Items that came out of a pool: made by a source.</summary>
    public int Produced { get; private set; }

    /// <summary>Items that went back to a pool without the player taking them: scrapped at the bin.</summary>
    public int Recycled => Returned - Taken;

    /// <summary>Items the player took off the shelves.</summary>
    public int Taken { get; private set; }

    /// <summary>Items given back to a pool.</summary>
    public int Returned { get; private set; }

    /// <summary>The items lying in batches or carried (landed or landing), each once.</summary>
    public int Held => _held.Count;

    /// <summary>Items out of their pools that lie nowhere: on their way into the bin.</summary>
    public int InFlight => _out.Count - _held.Count;

    /// <summary>Items found in two places at once at the last look; always 0.</summary>
    public int Doubled { get; private set; }

    /// <summary>Items of the sources' batches added since the start: what the sources made.</summary>
    public int SourcesMade { get; private set; }

    /// <summary>Starts counting what the sources put in their batches.</summary>
    public void Open()
    {
        foreach (var source in new[] { fixture.TimberYard, fixture.PaintShelf })
        {
            var last = source.batch!.Amount.Value;
            SourcesMade += last;
            source.batch.Amount.AddListener(amount =>
            {
                if (amount > last)
                    SourcesMade += amount - last;
                last = amount;
            });
        }
    }

    /// <summary>The player takes up to <paramref name="count"/> items off every shelf.</summary>
    public void TakeFromShelves(int count)
    {
        foreach (var shelf in fixture.Shelves)
        {
            for (var i = 0; i < count && shelf.batch!.Pop() is { } item; i++)
            {
                item.Remove();
                Taken++;
            }
        }
    }

    /// <summary>Looks at every pool and every place an item can be; call once between frames.</summary>
    public void Look()
    {
        var kinds = fixture.Stage.Assets.Kinds;
        _seen.Clear();
        foreach (var kind in kinds.All)
            Pooled(kind);
        foreach (var item in _out)
        {
            if (!_seen.Contains(item))
                Returned++;
        }

        foreach (var item in _seen)
        {
            if (!_out.Contains(item))
                Produced++;
        }

        _out.Clear();
        _out.UnionWith(_seen);
        _held.Clear();
        Doubled = 0;
        foreach (var batch in Batches())
        {
            foreach (var item in batch.Content)
                Hold(item);
        }

        foreach (var worker in fixture.CrewRoom.Current)
        {
            foreach (var item in worker.Stack!.Stack)
                Hold(item);
        }
    }

    /// <summary>Items landing on a stack are held too: they are in no batch and not yet in the stack's list.</summary>
    public int Landing()
    {
        var landing = 0;
        foreach (var worker in fixture.CrewRoom.Current)
            landing += worker.Stack!.PendingItems;
        return landing;
    }

    private IEnumerable<ModelStackableBatch> Batches()
    {
        yield return fixture.TimberYard.batch!;
        yield return fixture.PaintShelf.batch!;
        foreach (var shelf in fixture.Shelves)
            yield return shelf.batch!;
    }

    private void Hold(ModelStackable item)
    {
        if (!_held.Add(item))
            Doubled++;
    }

    private void Pooled(StackableDefinition kind)
    {
        var holder = scene.FindRoot($"PrefabPool<{kind.prefab!.GameObject.Name}>");
        for (var i = 0; i < (holder?.Transform.ChildCount ?? 0); i++)
        {
            var go = holder!.Transform.GetChild(i).GameObject;
            if (go.ActiveSelf && go.GetComponent<ModelStackable>() is { } item)
                _seen.Add(item);
        }
    }
}
