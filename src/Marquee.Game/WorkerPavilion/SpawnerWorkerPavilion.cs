using Marquee.Commons.Progression.Nodes;
using Marquee.Core.Pooling;
using Marquee.Engine.Logging;
using Marquee.Engine.Objects;

namespace Marquee.Game.WorkerPavilion;

/// <summary>
/// The building that hires studio hands: its node's level is the number of workers. Each new level sends one more
/// worker out from here to wait at <see cref="chillPoint"/>; workers are never sent home.
/// </summary>
public sealed class SpawnerWorkerPavilion : ProgressionBuilding
{
    /// <summary>The worker's template.</summary>
    public ModelWorkerPavilion? template;

    /// <summary>Where the workers wait while every pavilion is busy.</summary>
    public Transform? chillPoint;

    private readonly List<ModelWorkerPavilion> _current = [];
    private readonly Action<int> _onLevel;

    public SpawnerWorkerPavilion() => _onLevel = OnLevel;

    /// <summary>The workers sent out so far.</summary>
    public IReadOnlyList<ModelWorkerPavilion> Current => _current;

    /// <summary>Sends out workers until there are <paramref name="level"/> of them.</summary>
    public void OnLevel(int level)
    {
        if (template is null)
        {
            if (level > _current.Count)
                Log.Warning("Pavilion worker spawner has no worker template", this);
            return;
        }

        while (_current.Count < level)
        {
            var worker = template.SpawnPoolable();
            worker.Init(Transform, chillPoint);
            _current.Add(worker);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        NodeLevel?.AddListener(_onLevel);
    }

    // The node lives for the whole run: a spawner that goes with its scene must stop listening to it.
    protected override void OnDestroy() => NodeLevel?.RemoveListener(_onLevel);
}
