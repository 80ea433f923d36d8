using System.Numerics;
using Marquee.Commons.Camera;
using Marquee.Content.Templates.Cinema;
using Marquee.Engine.Objects;
using Marquee.Engine.Rendering;
using Marquee.Engine.Templates;

namespace Marquee.Content.Templates.World;

/// <summary>
/// Signs and icons that always face the screen: a board on a brass post whose head the look-at system turns to the
/// camera, and a lone icon that floats over a counter or a door. Each needs the level's look-at system.
/// </summary>
public static class FacingSignTemplate
{
    /// <summary>Height of the board's middle above the floor.</summary>
    public const float HeadHeight = 2.6f;

    /// <summary>Font size of a sign's words.</summary>
    public const float TextSize = 0.42f;

    private const float PostHeight = 2.3f;
    private const float BoardHeight = 0.8f;
    private const float BoardMargin = 1.1f;
    private const float LetterWidth = 0.27f;
    private const float IconSize = 0.56f;

    /// <summary>A sign reading <paramref name="text"/> beside the atlas icon <paramref name="icon"/>.</summary>
    public static GameObject Sign(string text, string icon)
    {
        var root = Template.Create("Sign " + text);
        Primitives.Cylinder(root.Transform, "Post", Vector3.Zero, 0.12f, PostHeight, CinemaPalette.Brass);
        Primitives.Cylinder(root.Transform, "Foot", Vector3.Zero, 0.5f, 0.08f, CinemaPalette.WoodDark);
        var head = new GameObject("Head", root.Transform);
        head.Transform.LocalPosition = new Vector3(0f, HeadHeight, 0f);
        head.AddComponent<LookCameraComponent>();
        var width = BoardMargin + (LetterWidth * text.Length);
        Primitives.Box(head.Transform, "Frame", new Vector3(0f, 0f, 0.04f), new Vector3(width + 0.14f, BoardHeight + 0.14f, 0.05f), CinemaPalette.Brass);
        Primitives.Box(head.Transform, "Board", Vector3.Zero, new Vector3(width, BoardHeight, 0.07f), WorldPalette.SignBoard);
        Face(head.Transform, "Icon", new Vector3((-width / 2f) + 0.45f, 0f, -0.06f), icon, IconSize, order: 1);
        Primitives.Label(head.Transform, "Words", new Vector3(0.3f, 0f, -0.06f), text, TextSize, WorldPalette.SignText, billboard: false);
        return root;
    }

    /// <summary>An atlas icon on a round plate that floats at its object's position, turned to the screen.</summary>
    public static GameObject Icon(string icon, float size = 0.9f)
    {
        var root = Template.Create("Icon " + icon);
        root.AddComponent<LookCameraComponent>();
        Face(root.Transform, "Plate", new Vector3(0f, 0f, 0.01f), "circle", size * 1.25f, CinemaPalette.Plate);
        Face(root.Transform, "Picture", Vector3.Zero, icon, size, order: 1);
        return root;
    }

    /// <summary>A wooden column with a brass top, for an icon to float over.</summary>
    public static GameObject Pedestal()
    {
        var root = Template.Create("Pedestal");
        Primitives.Cylinder(root.Transform, "Column", Vector3.Zero, 0.7f, 1f, CinemaPalette.Wood);
        Primitives.Cylinder(root.Transform, "Top", new Vector3(0f, 1f, 0f), 0.9f, 0.1f, CinemaPalette.Brass);
        return root;
    }

    /// <summary>The level's look-at system, built into the scene being loaded.</summary>
    public static ServiceLookCameraSystem System() => new GameObject("Look Camera System").AddComponent<ServiceLookCameraSystem>();

    /// <summary>A sprite lying on its object's XY plane, facing -Z: it faces the screen when the object does.</summary>
    private static SpriteRenderer Face(Transform parent, string name, Vector3 at, string sprite, float size, Color? color = null, int order = 0)
    {
        var renderer = Primitives.Sprite(parent, name, at, sprite, size, color ?? Color.White, flat: false, order);
        renderer.billboard = false;
        return renderer;
    }
}
