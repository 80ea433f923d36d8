/*
 * Creates scene objects in code: each helper makes a new GameObject, sets its transform, adds the
 * component that draws, views or lights, and returns the object or that component for further
 * changes. The helpers share no state and do not look for existing objects, so calling one twice
 * gives two objects.
 */
using System.Numerics;
using Marquee.Engine.Mathematics;
using Marquee.Engine.Objects;
using Marquee.Engine.Rendering;

namespace Marquee.Bench.Rendering;

/// <summary>Small helpers that build the render benchmark's scene from plain primitives.</summary>
internal static class SceneKit
{
    public static GameObject Prop(string name, PrimitiveMesh shape, Vector3 position, Vector3 scale, Color color, bool shadow = false, Transform? parent = null)
    {
        var go = parent is null ? new GameObject(name) : new GameObject(name, parent);
        // Position and scale are local, so with a parent they are relative to it.
        go.Transform.LocalPosition = position;
        go.Transform.LocalScale = scale;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.primitive = shape;
        // A new material is made per prop even when colours repeat, so 2,000 props bring 2,000
        // materials.
        renderer.sharedMaterial = new Material(color);
        renderer.castShadow = shadow;
        return go;
    }

    public static TextLabel Label(string name, string text, Vector3 position, float size, Color color)
    {
        var go = new GameObject(name);
        go.Transform.LocalPosition = position;
        var label = go.AddComponent<TextLabel>();
        label.text = text;
        label.fontSize = size;
        label.color = color;
        return label;
    }

    /// <summary>The game's usual view: looking down at about 50 degrees at <paramref name="target"/>.</summary>
    public static Camera CameraLookingAt(Vector3 target, float distance)
    {
        var go = new GameObject("Main Camera");
        var pitch = 50f * MathX.Deg2Rad;
        // The direction has length 1, so the camera ends up exactly the given distance away: 48
        // gives about 36.8 up and 30.9 back along -Z. LookAt comes after, as it turns the camera
        // from where it then stands.
        go.Transform.Position = target + new Vector3(0, MathF.Sin(pitch), -MathF.Cos(pitch)) * distance;
        go.Transform.LookAt(target);
        return go.AddComponent<Camera>();
    }

    public static Light Sun()
    {
        var go = new GameObject("Sun");
        go.Transform.Rotation = MathX.Euler(55f, -35f, 0f);
        return go.AddComponent<Light>();
    }
}
