using System.Numerics;
using Marquee.Content.Templates.Cinema;
using Marquee.Engine.Objects;
using Marquee.Engine.Templates;
using Marquee.Game.MovieRoom;

namespace Marquee.Content.Templates.World.Cloth;

/// <summary>
/// A screening room's door curtain: two velvet halves on a brass rail that part around whoever walks through, and
/// a studio banner hanging low over a walkway from a crossbar on two posts. Both face -Z, the way a room's front
/// wall faces the lobby; the template's origin is on the floor in the middle of the doorway or walkway.
/// </summary>
public static class CurtainTemplates
{
    /// <summary>Width of a room's doorway, which the curtain fills.</summary>
    public const float DoorWidth = RoomTemplate.DoorWidth;

    /// <summary>Height of the rail the curtain hangs from: the top of a room's door posts.</summary>
    public const float RailHeight = 1.8f;

    /// <summary>How far above the floor the curtain ends.</summary>
    public const float Hem = 0.08f;

    /// <summary>Gap between the two halves, where they meet.</summary>
    private const float Parting = 0.04f;

    /// <summary>Height of the banner's crossbar.</summary>
    public const float BannerBarHeight = 2.6f;

    /// <summary>Width and drop of a banner: its lower edge brushes the heads and shoulders walking under it.</summary>
    public static readonly Vector2 BannerSize = new(2f, 1.5f);

    /// <summary>A door curtain <paramref name="width"/> wide: the two halves are "Curtain Left" and "Curtain Right".</summary>
    public static GameObject DoorCurtain(float width = DoorWidth)
    {
        var root = Template.Create("Door Curtain");
        Primitives.Box(root.Transform, "Rail", new Vector3(0f, RailHeight, 0f), new Vector3(width + 0.3f, 0.07f, 0.07f), CinemaPalette.Brass);
        var half = (width - Parting) / 2f;
        var drop = RailHeight - Hem;
        var size = new Vector2(half, drop);
        ClothLook.Hang(root.Transform, "Curtain Left", new Vector3(-(half + Parting) / 2f, RailHeight - 0.04f, 0f), size, CinemaPalette.Velvet);
        ClothLook.Hang(root.Transform, "Curtain Right", new Vector3((half + Parting) / 2f, RailHeight - 0.04f, 0f), size, CinemaPalette.Velvet);
        return root;
    }

    /// <summary>
    /// Hangs <paramref name="curtain"/> (a <see cref="DoorCurtain"/>) in the doorway of <paramref name="room"/>, a room
    /// template, under the part shown once the room is built.
    /// </summary>
    public static GameObject HangInDoorway(ModelMovieRoom room, GameObject curtain)
    {
        ArgumentNullException.ThrowIfNull(room);
        var built = room.Transform.Find("Built") ?? throw new ArgumentException("the room has no built stage", nameof(room));
        var hung = GameObject.Instantiate(curtain, built);
        hung.Transform.LocalPosition = RoomTemplate.DoorOffset;
        return hung;
    }

    /// <summary>A banner on a crossbar between two posts; the cloth is "Banner" under the template's root.</summary>
    public static GameObject Banner(Engine.Rendering.Color color)
    {
        var root = Template.Create("Banner");
        var t = root.Transform;
        var span = BannerSize.X + 0.6f;
        foreach (var x in new[] { -span / 2f, span / 2f })
            Primitives.Cylinder(t, "Post", new Vector3(x, 0f, 0f), 0.12f, BannerBarHeight + 0.1f, CinemaPalette.Steel, shadow: true);
        Primitives.Box(t, "Crossbar", new Vector3(0f, BannerBarHeight, 0f), new Vector3(span, 0.1f, 0.1f), CinemaPalette.Steel);
        ClothLook.Hang(t, "Banner", new Vector3(0f, BannerBarHeight - 0.05f, 0f), BannerSize, color);
        Primitives.Box(t, "Hem", new Vector3(0f, BannerBarHeight - 0.02f, -0.06f), new Vector3(BannerSize.X, 0.12f, 0.02f), CinemaPalette.Brass);
        return root;
    }
}
