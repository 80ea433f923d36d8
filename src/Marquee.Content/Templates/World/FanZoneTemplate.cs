using System.Numerics;
using Marquee.Commons.FollowerSystem;
using Marquee.Content.Templates.Cinema;
using Marquee.Engine.Objects;
using Marquee.Engine.Physics;
using Marquee.Engine.Templates;

namespace Marquee.Content.Templates.World;

/// <summary>
/// Where fans gather and where they go home: a fan corner on a purple rug, whose fans join whoever walks through
/// it, and a club gate whose mat sends one following fan home a frame.
/// </summary>
public static class FanZoneTemplate
{
    /// <summary>Size of the mat a followable stands on to send fans home.</summary>
    public static readonly Vector3 MatSize = new(2.4f, 2f, 2.4f);

    /// <summary>How near a free fan must stand to join whoever walks through the corner.</summary>
    public const float PickReach = 1.6f;

    /// <summary>
    /// A fan corner <paramref name="size"/> across (x and z) where <paramref name="definition"/>'s fans wait: whoever
    /// walks through it gathers the fans it passes.
    /// </summary>
    public static FollowerSpawner Corner(FollowerDefinition definition, Vector2 size)
    {
        var root = Template.Create("Fan Corner");
        var area = root.AddComponent<BoxCollider>();
        area.size = new Vector3(size.X, 2f, size.Y);
        area.center = new Vector3(0f, 1f, 0f);
        var spawner = root.AddComponent<FollowerSpawner>();
        spawner.definition = definition;
        spawner.pickDistance = PickReach;
        var zone = new GameObject("Zone", root.Transform);
        var box = zone.AddComponent<BoxCollider>();
        box.size = new Vector3(size.X + 1f, 2f, size.Y + 1f);
        box.center = new Vector3(0f, 1f, 0f);
        Bindings.Add<FollowableInteractor>(zone, nameof(FollowerSpawner.ChannelFollowable));
        Primitives.Block(root.Transform, "Rug", Vector3.Zero, new Vector3(size.X, 0.03f, size.Y), WorldPalette.FanShirt);
        Primitives.Sprite(root.Transform, "Star", new Vector3(0f, 0.04f, 0f), "star", Math.Min(size.X, size.Y) * 0.6f, Templates.Palette.Gold, flat: true, order: 1);
        Primitives.Label(root.Transform, "Caption", new Vector3(0f, 0.05f, -(size.Y / 2f) + 0.4f), "FAN CORNER", 0.4f, CinemaPalette.Cream, billboard: false, Primitives.FlatOnFloor);
        return spawner;
    }

    /// <summary>The club gate: its mat releases following fans, who walk through the gate and go home.</summary>
    public static ModelFollowerRecycler Gate()
    {
        var root = Template.Create("Fan Gate");
        var recycler = root.AddComponent<ModelFollowerRecycler>();
        var exit = Primitives.Point(root.Transform, "Way Home", new Vector3(0f, 0f, 2.2f));
        recycler.exit = exit;
        Primitives.Block(root.Transform, "Post", new Vector3(-1.3f, 0f, 1.2f), new Vector3(0.3f, 2.4f, 0.3f), WorldPalette.Gate);
        Primitives.Block(root.Transform, "Post", new Vector3(1.3f, 0f, 1.2f), new Vector3(0.3f, 2.4f, 0.3f), WorldPalette.Gate);
        Primitives.Block(root.Transform, "Lintel", new Vector3(0f, 2.4f, 1.2f), new Vector3(2.9f, 0.3f, 0.3f), WorldPalette.Gate);
        Primitives.Label(root.Transform, "Name", new Vector3(0f, 2.55f, 1.0f), "GOODBYE", 0.36f, CinemaPalette.Cream, billboard: false);
        Mat(root.Transform, Vector3.Zero);
        return recycler;
    }

    /// <summary>The zone a followable stands on to send fans home: a mat with a ring, a tick and its caption.</summary>
    private static void Mat(Transform parent, Vector3 at)
    {
        var mat = new GameObject("Mat", parent);
        mat.Transform.LocalPosition = at;
        var box = mat.AddComponent<BoxCollider>();
        box.size = MatSize;
        box.center = new Vector3(0f, MatSize.Y / 2f, 0f);
        Bindings.Add<FollowableInteractor>(mat, nameof(ModelFollowerRecycler.ChannelFollowable));
        Primitives.Block(mat.Transform, "Plate", Vector3.Zero, new Vector3(MatSize.X, 0.04f, MatSize.Z), CinemaPalette.Plate);
        Primitives.Sprite(mat.Transform, "Ring", new Vector3(0f, 0.05f, 0f), "ring", MatSize.X * 0.9f, CinemaPalette.Cream, flat: true, order: 1);
        Primitives.Sprite(mat.Transform, "Icon", new Vector3(0f, 0.06f, 0f), "check", MatSize.X * 0.4f, CinemaPalette.Cream, flat: true, order: 2);
        Primitives.Label(mat.Transform, "Caption", new Vector3(0f, 0.06f, -MatSize.Z * 0.38f), "HOME", 0.32f, CinemaPalette.Cream, billboard: false, Primitives.FlatOnFloor);
    }
}
