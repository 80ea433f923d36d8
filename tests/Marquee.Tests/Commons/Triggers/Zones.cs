using System.Numerics;
using Marquee.Commons.Triggers;
using Marquee.Engine.Objects;
using Marquee.Engine.Physics;

namespace Marquee.Tests.Commons.Triggers;

/// <summary>Builds zones and characters for trigger tests, the way the level templates place them.</summary>
public static class Zones
{
    /// <summary>A trigger area with a box hit box under <paramref name="owner"/>, bound to <paramref name="property"/>.</summary>
    public static TriggerArea Area(Component owner, string name, Vector3 center, Vector3 size, string property = "ChannelTrigger")
    {
        var go = new GameObject(name, owner.Transform);
        go.SetActive(false);
        go.Transform.Position = center;
        go.AddComponent<BoxCollider>().size = size;
        var area = go.AddComponent<TriggerArea>();
        area.property = property;
        go.SetActive(true);
        return area;
    }

    /// <summary>A character that can stand in zones.</summary>
    public static TriggerInvoker Character(string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        return go.AddComponent<TriggerInvoker>();
    }
}
