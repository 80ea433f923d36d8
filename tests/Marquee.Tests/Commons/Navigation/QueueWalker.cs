using System.Numerics;
using Marquee.Commons.Navigation.Queues;
using Marquee.Commons.Navigation.Walkers;

namespace Marquee.Tests.Commons.Navigation;

/// <summary>A walker that stands in a queue the way counters' customers do: it walks to its wait position every frame.</summary>
internal sealed class QueueWalker : ModelNavMeshWalker
{
    public WalkerQueue? Line { get; set; }

    public override Vector3 Target => Line is null ? Transform.Position : Line.WaitPosition(this);
}
