using System.Numerics;
using Marquee.Commons.Rope;
using Marquee.Commons.Triggers;
using Marquee.Content.Templates.Cinema;
using Marquee.Engine.Objects;
using Marquee.Engine.Physics;
using Marquee.Engine.Rendering;
using Marquee.Engine.Templates;

namespace Marquee.Content.Templates.World.Ropes;

/// <summary>
/// The brass posts of a queue line: a post whose velvet rope hangs coiled at its top until someone takes its end, and
/// a post with a hook at its top where the end is hooked. Both have a zone round their foot where a rope holder walks
/// in; a placed post is told which rope it serves (<see cref="ModelRopeHook.rope"/>).
/// </summary>
public static class QueuePostTemplates
{
    /// <summary>Height of a post; ropes leave and hook at its top.</summary>
    public const float PostHeight = 0.95f;

    /// <summary>Links of a queue rope.</summary>
    public const int RopeLinks = 4;

    /// <summary>Size of the zone round a post's foot.</summary>
    public static readonly Vector3 ZoneSize = new(1.2f, 2f, 1.2f);

    /// <summary>Where a rope leaves and hooks, above the post's foot.</summary>
    public static readonly Vector3 Top = new(0f, PostHeight, 0f);

    /// <summary>
    /// A post carrying a rope (under "Rope Base") and the zone where its end is taken and given back; the rope is
    /// velvet unless <paramref name="color"/> and <paramref name="width"/> say otherwise (a gold cord shows on a red carpet).
    /// </summary>
    public static GameObject RopePost(Color? color = null, float? width = null)
    {
        var root = Template.Create("Rope Post");
        Post(root.Transform);
        var ropeBase = new GameObject("Rope Base", root.Transform);
        ropeBase.Transform.LocalPosition = Top;
        var cord = color ?? RopeLook.Velvet;
        var rope = RopeLook.Add(ropeBase, RopeLinks, width ?? RopeLook.VelvetWidth, cord);
        Primitives.Sphere(ropeBase.Transform, "Coil", Vector3.Zero, 0.16f, cord);
        Zone(root.Transform).rope = rope;
        return root;
    }

    /// <summary>A post with a hook ("Hook") at its top and the zone where a carried rope is hooked.</summary>
    public static GameObject HookPost()
    {
        var root = Template.Create("Hook Post");
        Post(root.Transform);
        var hook = Primitives.Point(root.Transform, "Hook", Top);
        Primitives.Sphere(hook, "Ring", Vector3.Zero, 0.1f, CinemaPalette.Brass);
        var zone = Zone(root.Transform);
        zone.post = hook;
        return root;
    }

    private static void Post(Transform root)
    {
        Primitives.Cylinder(root, "Foot", Vector3.Zero, 0.42f, 0.06f, CinemaPalette.Brass, shadow: true);
        Primitives.Cylinder(root, "Pole", Vector3.Zero, 0.09f, PostHeight, CinemaPalette.Brass);
        Primitives.Sphere(root, "Knob", Top + new Vector3(0f, 0.05f, 0f), 0.14f, CinemaPalette.Brass);
    }

    private static ModelRopeHook Zone(Transform root)
    {
        var zone = new GameObject("Rope Zone", root);
        var hook = zone.AddComponent<ModelRopeHook>();
        zone.AddComponent<BoxCollider>().size = ZoneSize;
        zone.AddComponent<TriggerArea>().property = nameof(ModelRopeHook.ChannelTrigger);
        return hook;
    }
}
