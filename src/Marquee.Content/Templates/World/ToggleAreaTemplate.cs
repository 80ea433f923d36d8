using System.Numerics;
using Marquee.Commons.Triggers.Toggles;
using Marquee.Content.Templates.Cinema;
using Marquee.Engine.Physics;
using Marquee.Engine.Templates;

namespace Marquee.Content.Templates.World;

/// <summary>
/// Places that tell characters they stand in them, each raising a zone flag on the character: a spotlight's pool of
/// light, a red carpet between brass posts, and an arch a character passes through.
/// </summary>
public static class ToggleAreaTemplate
{
    /// <summary>How high above the floor a character still counts as inside.</summary>
    public const float Height = 2f;

    /// <summary>A round pool of light <paramref name="diameter"/> across under a lamp, raising <paramref name="property"/>.</summary>
    public static ToggleArea Spotlight(float diameter, string property)
    {
        var area = Area("Spotlight", new Vector2(diameter, diameter), property);
        var t = area.Transform;
        Primitives.Sprite(t, "Light", new Vector3(0f, 0.02f, 0f), "blob", diameter * 1.3f, WorldPalette.Spotlight, flat: true);
        Primitives.Sprite(t, "Edge", new Vector3(0f, 0.03f, 0f), "ring", diameter, Templates.Palette.Gold, flat: true, order: 1);
        var lamp = new Vector3(diameter / 2f + 0.3f, 0f, diameter / 2f);
        Primitives.Cylinder(t, "Stand", lamp, 0.1f, 3.2f, CinemaPalette.Steel);
        Primitives.Glowing(Primitives.Sphere(t, "Lamp", lamp + new Vector3(-0.2f, 3.2f, 0f), 0.4f, WorldPalette.Spotlight), WorldPalette.Spotlight);
        return area;
    }

    /// <summary>A red carpet <paramref name="size"/> across between brass posts, raising <paramref name="property"/>.</summary>
    public static ToggleArea Carpet(Vector2 size, string property)
    {
        var area = Area("Red Carpet", size, property);
        var t = area.Transform;
        Primitives.Block(t, "Carpet", Vector3.Zero, new Vector3(size.X, 0.02f, size.Y), CinemaPalette.Runner);
        for (var x = -size.X / 2f; x <= (size.X / 2f) + 0.01f; x += size.X / 3f)
        {
            Primitives.Cylinder(t, "Post", new Vector3(x, 0f, (size.Y / 2f) + 0.3f), 0.12f, 0.9f, CinemaPalette.Brass);
            Primitives.Cylinder(t, "Post", new Vector3(x, 0f, -(size.Y / 2f) - 0.3f), 0.12f, 0.9f, CinemaPalette.Brass);
        }

        return area;
    }

    /// <summary>An arch <paramref name="width"/> wide that a character walks through along z, raising <paramref name="property"/> as it passes.</summary>
    public static ToggleArea Arch(float width, string property, string caption)
    {
        var area = Area("Arch", new Vector2(width, 1f), property);
        var t = area.Transform;
        Primitives.Block(t, "Post", new Vector3(-(width / 2f) - 0.2f, 0f, 0f), new Vector3(0.3f, 2.6f, 0.3f), WorldPalette.Gate);
        Primitives.Block(t, "Post", new Vector3((width / 2f) + 0.2f, 0f, 0f), new Vector3(0.3f, 2.6f, 0.3f), WorldPalette.Gate);
        Primitives.Block(t, "Lintel", new Vector3(0f, 2.6f, 0f), new Vector3(width + 0.7f, 0.4f, 0.3f), WorldPalette.Gate);
        Primitives.Label(t, "Caption", new Vector3(0f, 3.1f, 0f), caption, 0.34f, CinemaPalette.Cream);
        Primitives.Block(t, "Threshold", Vector3.Zero, new Vector3(width, 0.03f, 1f), CinemaPalette.Brass);
        return area;
    }

    private static ToggleArea Area(string name, Vector2 size, string property)
    {
        var root = Template.Create(name);
        var box = root.AddComponent<BoxCollider>();
        box.size = new Vector3(size.X, Height, size.Y);
        box.center = new Vector3(0f, Height / 2f, 0f);
        var area = root.AddComponent<ToggleArea>();
        area.propertyName = property;
        return area;
    }
}
