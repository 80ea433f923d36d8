using System.Numerics;
using Marquee.Commons.Navigation.Conveyors;
using Marquee.Content.Templates.Cinema;
using Marquee.Engine.Mathematics;
using Marquee.Engine.Objects;
using Marquee.Engine.Physics;
using Marquee.Engine.Templates;

namespace Marquee.Content.Templates.World;

/// <summary>
/// A moving walkway lying along its local x: a dark belt between brass rails with chevrons showing the way it runs.
/// Its box carries whoever stands on it; the level's runner drives every walkway.
/// </summary>
public static class WalkwayTemplate
{
    /// <summary>How fast a walkway carries, in units a second.</summary>
    public const float Speed = 1.5f;

    /// <summary>Height of the box that counts as standing on the belt.</summary>
    public const float CarryHeight = 2f;

    private const float BeltHeight = 0.06f;
    private const float RailWidth = 0.14f;
    private const float ChevronSpacing = 1.6f;

    /// <summary>
    /// A walkway <paramref name="length"/> by <paramref name="width"/> that carries toward local +x, or -x when
    /// <paramref name="reverse"/>. The push is world-space: it is made for a walkway placed turned by
    /// <paramref name="yaw"/> degrees about the vertical, so place it turned by exactly that.
    /// </summary>
    public static NMAgentConveyor Walkway(float length, float width, bool reverse = false, float yaw = 0f)
    {
        var root = Template.Create("Walkway");
        var box = root.AddComponent<BoxCollider>();
        box.size = new Vector3(length, CarryHeight, width);
        box.center = new Vector3(0f, CarryHeight / 2f, 0f);
        var conveyor = root.AddComponent<NMAgentConveyor>();
        var way = reverse ? -1f : 1f;
        conveyor.direction = Vector3.Transform(new Vector3(way * Speed, 0f, 0f), MathX.Euler(0f, yaw, 0f));

        Primitives.Block(root.Transform, "Belt", Vector3.Zero, new Vector3(length, BeltHeight, width), WorldPalette.Belt);
        var rail = new Vector3(length + 0.3f, 0.5f, RailWidth);
        Primitives.Block(root.Transform, "Rail", new Vector3(0f, 0f, (width + RailWidth) / 2f), rail, CinemaPalette.Brass);
        Primitives.Block(root.Transform, "Rail", new Vector3(0f, 0f, -(width + RailWidth) / 2f), rail, CinemaPalette.Brass);
        var turn = MathX.Euler(90f, reverse ? 180f : 0f, 0f);
        for (var x = (-length / 2f) + (ChevronSpacing / 2f); x < length / 2f; x += ChevronSpacing)
        {
            var chevron = Primitives.Sprite(root.Transform, "Chevron", new Vector3(x, BeltHeight + 0.01f, 0f), "arrow", width * 0.6f, WorldPalette.BeltMark, flat: true);
            chevron.Transform.LocalRotation = turn;
        }

        return conveyor;
    }

    /// <summary>The runner that drives every walkway of the level, built into the scene being loaded.</summary>
    public static ServiceNMAgentConveyorRunner Runner() => new GameObject("Walkway Runner").AddComponent<ServiceNMAgentConveyorRunner>();
}
