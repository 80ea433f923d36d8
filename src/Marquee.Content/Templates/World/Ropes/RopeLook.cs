using Marquee.Commons.Rope;
using Marquee.Content.Templates.Cinema;
using Marquee.Engine.Objects;
using Marquee.Engine.Physics;
using Marquee.Engine.Rendering;

namespace Marquee.Content.Templates.World.Ropes;

/// <summary>Puts a rope on an object: a fixed body for the links to hang from, the line it is drawn with, and the rope.</summary>
public static class RopeLook
{
    /// <summary>A velvet queue rope's thickness.</summary>
    public const float VelvetWidth = 0.07f;

    /// <summary>A camera cable's thickness.</summary>
    public const float CableWidth = 0.05f;

    /// <summary>Makes <paramref name="on"/> the base of a rope of <paramref name="links"/> links drawn <paramref name="width"/> thick in <paramref name="color"/>.</summary>
    public static ModelJointRope Add(GameObject on, int links, float width, Color color)
    {
        on.AddComponent<Rigidbody>().isKinematic = true;
        var line = on.AddComponent<LineRenderer>();
        line.width = width;
        line.color = color;
        var rope = on.AddComponent<ModelJointRope>();
        rope.amount = links;
        return rope;
    }

    /// <summary>The velvet of the queue ropes.</summary>
    public static Color Velvet => CinemaPalette.Velvet;

    /// <summary>The grey rubber of studio cables, which shows on the dark studio floor.</summary>
    public static Color Cable => CinemaPalette.ReelHub;
}
