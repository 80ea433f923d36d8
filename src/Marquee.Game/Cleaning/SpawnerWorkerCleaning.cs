using Marquee.Commons.Progression.Nodes;
using Marquee.Engine.Objects;

namespace Marquee.Game.Cleaning;

/// <summary>
/// The building that hires cleaners: its node's level is the number of workers. Each new level sends one more worker
/// out from here to wait at <see cref="chillPoint"/>; workers are never sent home.
/// </summary>
public sealed class SpawnerWorkerCleaning() : SpawnerWorker<ModelWorkerCleaning>("Cleaner spawner")
{
    /// <summary>Where the workers wait while no seat is dirty.</summary>
    public Transform? chillPoint;

    protected override void SendOut(ModelWorkerCleaning worker) => worker.Init(Transform, chillPoint);
}
