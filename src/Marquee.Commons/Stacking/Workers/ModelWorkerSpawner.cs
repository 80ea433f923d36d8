using Marquee.Commons.Progression.Nodes;
using Marquee.Engine.Logging;
using Marquee.Engine.Objects;

namespace Marquee.Commons.Stacking.Workers;

/// <summary>
/// The building that hires stack workers: its node's level is the number of workers. Each new level sends one more
/// out from here; workers are never sent home when the level falls.
/// </summary>
public sealed class ModelWorkerSpawner() : SpawnerWorker<ModelStackWorker>("Worker spawner")
{
    /// <summary>Where idle workers wait.</summary>
    public Transform? chillPoint;

    /// <summary>Where workers carry what no target takes; a recycler's zone should stand there.</summary>
    public Transform? recyclePoint;

    protected override void SendOut(ModelStackWorker worker) => worker.Init(Transform, chillPoint, recyclePoint);

    protected override void CheckPoints()
    {
        if (recyclePoint is null)
            Log.Warning("Worker spawner has no recycle point: loads nobody wants stay with the workers", this);
    }
}
