using System.Numerics;
using Marquee.Engine.Mathematics;
using Marquee.Engine.Objects;
using Marquee.Engine.Rendering;

namespace Marquee.Content.Templates.Cinema;

/// <summary>The low-poly parts every cinema template is built from: shapes, world labels and sprites under a parent.</summary>
public static class Primitives
{
    /// <summary>Turns a label or sprite that faces -Z to lie on the floor, its top pointing away from the camera.</summary>
    public static readonly Quaternion FlatOnFloor = MathX.Euler(90f, 0f, 0f);

    /// <summary>A shape centred at <paramref name="centre"/>, <paramref name="size"/> across, in a shared material.</summary>
    public static MeshRenderer Shape(Transform parent, string name, PrimitiveMesh shape, Vector3 centre, Vector3 size, Color color, bool shadow = false)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = centre;
        go.Transform.LocalScale = size;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.primitive = shape;
        renderer.sharedMaterial = CinemaPaint.Solid(color);
        renderer.castShadow = shadow;
        return renderer;
    }

    public static MeshRenderer Box(Transform parent, string name, Vector3 centre, Vector3 size, Color color, bool shadow = false) =>
        Shape(parent, name, PrimitiveMesh.Box, centre, size, color, shadow);

    /// <summary>A box whose bottom stands at <paramref name="foot"/>, so heights read as heights.</summary>
    public static MeshRenderer Block(Transform parent, string name, Vector3 foot, Vector3 size, Color color, bool shadow = false) =>
        Box(parent, name, foot + new Vector3(0f, size.Y / 2f, 0f), size, color, shadow);

    /// <summary>An upright disc or column whose bottom stands at <paramref name="foot"/>.</summary>
    public static MeshRenderer Cylinder(Transform parent, string name, Vector3 foot, float diameter, float height, Color color, bool shadow = false) =>
        Shape(parent, name, PrimitiveMesh.Cylinder, foot + new Vector3(0f, height / 2f, 0f), new Vector3(diameter, height, diameter), color, shadow);

    public static MeshRenderer Sphere(Transform parent, string name, Vector3 centre, float diameter, Color color, bool shadow = false) =>
        Shape(parent, name, PrimitiveMesh.Sphere, centre, new Vector3(diameter), color, shadow);

    /// <summary>A shape that gives its own light: its renderer draws unlit.</summary>
    public static MeshRenderer Glowing(MeshRenderer renderer, Color color)
    {
        renderer.sharedMaterial = CinemaPaint.Glow(color);
        return renderer;
    }

    /// <summary>World text; billboards face the camera, the others lie as <paramref name="rotation"/> turns them.</summary>
    public static TextLabel Label(Transform parent, string name, Vector3 at, string text, float size, Color color, bool billboard = true, Quaternion? rotation = null)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = at;
        go.Transform.LocalRotation = rotation ?? Quaternion.Identity;
        var label = go.AddComponent<TextLabel>();
        label.text = text;
        label.fontSize = size;
        label.color = color;
        label.billboard = billboard;
        return label;
    }

    /// <summary>Text printed on a sign board: it faces the camera and keeps its place, and free labels make room for it.</summary>
    public static TextLabel Sign(Transform parent, string name, Vector3 at, string text, float size, Color color)
    {
        var label = Label(parent, name, at, text, size, color);
        label.pinned = true;
        return label;
    }

    /// <summary>A sprite of the icon atlas; flat ones lie on the floor.</summary>
    public static SpriteRenderer Sprite(Transform parent, string name, Vector3 at, string sprite, float size, Color color, bool flat, int order = 0)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = at;
        if (flat)
            go.Transform.LocalRotation = FlatOnFloor;
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        renderer.size = new Vector2(size, size);
        renderer.color = color;
        renderer.billboard = !flat;
        renderer.sortingOrder = order;
        return renderer;
    }

    /// <summary>An empty child placed at <paramref name="at"/>.</summary>
    public static Transform Point(Transform parent, string name, Vector3 at, Quaternion? rotation = null)
    {
        var t = new GameObject(name, parent).Transform;
        t.LocalPosition = at;
        t.LocalRotation = rotation ?? Quaternion.Identity;
        return t;
    }
}
