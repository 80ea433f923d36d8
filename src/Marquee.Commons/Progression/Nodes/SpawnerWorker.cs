using Marquee.Core.Pooling;
using Marquee.Engine.Logging;
using Marquee.Engine.Objects;

namespace Marquee.Commons.Progression.Nodes;

/// <summary>
/// A building that hires workers: its node's level is the number of workers. Each new level sends one more worker
/// out from here, taken from the template's pool; workers are never sent home when the level falls.
/// </summary>
public abstract class SpawnerWorker<TWorker> : ProgressionBuilding where TWorker : Component
{
    /// <summary>The worker's template.</summary>
    public TWorker? template;

    // Not private: a look-up by name on a derived spawner (a debugger, a test) still finds the list.
    private protected readonly List<TWorker> _current = [];

    private readonly string _title;
    private readonly Action<int> _onLevel;

    /// <param name="title">How warnings name the spawner, "Cleaner spawner" say.</param>
    protected SpawnerWorker(string title)
    {
        _title = title;
        _onLevel = OnLevel;
    }

    /// <summary>The workers sent out so far.</summary>
    public IReadOnlyList<TWorker> Current => _current;

    /// <summary>Sends out workers until there are <paramref name="level"/> of them.</summary>
    public void OnLevel(int level)
    {
        if (template is null)
        {
            if (level > _current.Count)
                Log.Warning($"{_title} has no worker template", this);
            return;
        }

        while (_current.Count < level)
        {
            var worker = template.SpawnPoolable();
            SendOut(worker);
            _current.Add(worker);
        }
    }

    /// <summary>Starts a worker just taken from the pool, with this spawner as its spawn point.</summary>
    protected abstract void SendOut(TWorker worker);

    /// <summary>Reports a point the spawner lacks, as it wakes and before its first workers go out.</summary>
    protected virtual void CheckPoints()
    {
    }

    protected override void Awake()
    {
        base.Awake();
        CheckPoints();
        NodeLevel?.AddListener(_onLevel);
    }

    // The node lives for the whole run: a spawner that goes with its scene must stop listening to it.
    protected override void OnDestroy() => NodeLevel?.RemoveListener(_onLevel);
}
