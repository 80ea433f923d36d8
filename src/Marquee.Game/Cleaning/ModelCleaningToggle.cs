using Marquee.Core.DependencyManagement;
using Marquee.Core.MVVM;
using Marquee.Engine.Logging;
using Marquee.Engine.Physics;

namespace Marquee.Game.Cleaning;

/// <summary>
/// A cleaning station (a mop stand): a character without the tool who walks in takes the station's tool, and one
/// working with a tool who walks in while the station's tool is out puts it back. Standing on means nothing; only
/// walking in does.
/// </summary>
public sealed class ModelCleaningToggle : ModelBehaviour
{
    /// <summary>The station's box; only its axis-aligned bounds count. The collider on this object when unset.</summary>
    public Collider? hitbox;

    private readonly List<ComponentCleaner> _inside = [];
    private bool _warned;

    public static Filter<ComponentCleaner> Cleaners => ComponentCleaner.Filter;

    /// <summary>True while the station's tool is out.</summary>
    public ObservableData<bool> IsTaken { get; } = new(false);

    /// <summary>The cleaners counted as inside the box, in the order they came in.</summary>
    public IReadOnlyList<ComponentCleaner> Inside => _inside;

    /// <summary>Takes or puts back the tool, when the cleaner's tool and the station agree on where the tool is.</summary>
    public void OnCleanerEnter(ComponentCleaner cleaner)
    {
        ArgumentNullException.ThrowIfNull(cleaner);
        if (IsTaken.Value != cleaner.IsWorking.Value)
            return;
        var taken = !IsTaken.Value;
        IsTaken.Value = taken;
        cleaner.IsWorking.Value = taken;
    }

    protected override void Update()
    {
        if (Hitbox is not { } box)
            return;
        var bounds = box.Bounds;
        foreach (var cleaner in Cleaners)
        {
            if (bounds.Contains(cleaner.Transform.Position) && !_inside.Contains(cleaner))
            {
                _inside.Add(cleaner);
                OnCleanerEnter(cleaner);
            }
        }

        // One cleaner leaves per frame at most; a destroyed one has left for good.
        for (var i = 0; i < _inside.Count; i++)
        {
            var cleaner = _inside[i];
            if (cleaner.IsDestroyed || !bounds.Contains(cleaner.Transform.Position))
            {
                _inside.RemoveAt(i);
                break;
            }
        }
    }

    private Collider? Hitbox
    {
        get
        {
            hitbox ??= GetComponent<Collider>();
            if (hitbox is null && !_warned)
            {
                _warned = true;
                Log.Warning("Cleaning station has no box", this);
            }

            return hitbox;
        }
    }
}
