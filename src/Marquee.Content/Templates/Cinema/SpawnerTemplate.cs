using System.Numerics;
using Marquee.Engine.Objects;
using Marquee.Game.Visitors;

namespace Marquee.Content.Templates.Cinema;

/// <summary>The visitors' spawner: at the entrance, sending one visitor every interval while tickets are for sale.</summary>
public static class SpawnerTemplate
{
    /// <summary>Places the spawner of <paramref name="visitor"/> at <paramref name="at"/>; its visitors leave by <paramref name="exit"/>.</summary>
    public static VisitorSpawner Place(ModelVisitor visitor, Vector3 at, Transform exit, float interval)
    {
        var spawner = new GameObject("Visitor Spawner").AddComponent<VisitorSpawner>();
        spawner.Transform.Position = at;
        spawner.template = visitor;
        spawner.exitPoint = exit;
        spawner.cooldown = interval;
        return spawner;
    }
}
