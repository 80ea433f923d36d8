using Marquee.Commons.Progression.Nodes;
using Marquee.Core.Pooling;
using Marquee.Engine.Logging;
using Marquee.Engine.Objects;

namespace Marquee.Commons.Stacking.Workers;

/// <summary>
/// The building that hires stack workers: its node's level is the number of workers. Each new level sends one more
/// out from here; workers are never sent home when the level falls.
/// </summary>
public sealed class ModelWorkerSpawner : ProgressionBuilding
{
    /// <summary>The worker's template.</summary>
    public ModelStackWorker? template;

    /// <summary>Where idle workers wait.</summary>
    public Transform? chillPoint;

    /// <summary>Where workers carry what no target takes; a recycler's zone should stand there.</summary>
    public Transform? recyclePoint;

    private readonly List<ModelStackWorker> _current = [];
    private readonly Action<int> _onLevel;

    public ModelWorkerSpawner() => _onLevel = OnLevel;

    /// <summary>The workers sent out so far.</summary>
    public IReadOnlyList<ModelStackWorker> Current => _current;

    /// <summary>Sends out workers until there are <paramref name="level"/> of them.</summary>
    public void OnLevel(int level)
    {
        if (template is null)
        {
            if (level > _current.Count)
                Log.Warning("Worker spawner has no worker template", this);
            return;
        }

        while (_current.Count < level)
        {
            var worker = template.SpawnPoolable();
            worker.Init(Transform, chillPoint, recyclePoint);
            _current.Add(worker);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        if (recyclePoint is null)
            Log.Warning("Worker spawner has no recycle point: loads nobody wants stay with the workers", this);
        NodeLevel?.AddListener(_onLevel);
    }

    // The node lives for the whole run: a spawner that goes with its scene must stop listening to it.
    protected override void OnDestroy() => NodeLevel?.RemoveListener(_onLevel);
}
