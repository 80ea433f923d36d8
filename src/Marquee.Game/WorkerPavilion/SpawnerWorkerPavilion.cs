using Marquee.Commons.Progression.Nodes;
using Marquee.Engine.Objects;

namespace Marquee.Game.WorkerPavilion;

/// <summary>
/// The building that hires studio hands: its node's level is the number of workers. Each new level sends one more
/// worker out from here to wait at <see cref="chillPoint"/>; workers are never sent home.
/// </summary>
public sealed class SpawnerWorkerPavilion() : SpawnerWorker<ModelWorkerPavilion>("Pavilion worker spawner")
{
    /// <summary>Where the workers wait while every pavilion is busy.</summary>
    public Transform? chillPoint;

    protected override void SendOut(ModelWorkerPavilion worker) => worker.Init(Transform, chillPoint);
}
