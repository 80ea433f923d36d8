using System.Numerics;
using Marquee.Content.Templates.Cinema;
using Marquee.Engine.Animation;
using Marquee.Engine.Mathematics;
using Marquee.Engine.Objects;
using Marquee.Engine.Rendering;

namespace Marquee.Content.Templates.Studio;

/// <summary>
/// The crew and kit a shoot brings onto the stage: the film camera on its dolly with its operator and its red
/// recording lamp, the lamps switched on with the light they throw, and the clapper loader with the slate.
/// </summary>
public static class ShootCrew
{
    /// <summary>Where the slate's clapstick turns open and shut.</summary>
    public static readonly Quaternion SlateOpen = MathX.Euler(0f, 0f, 28f);

    public static readonly Quaternion SlateShut = Quaternion.Identity;

    /// <summary>The dolly on the rails with the camera pointing at the stage; the operator stands behind it.</summary>
    public static (Transform Dolly, GameObject RecLamp, Animator Operator) Camera(Transform parent)
    {
        var dolly = Primitives.Point(parent, "Camera Dolly", new Vector3(0f, 0f, StageLayout.RailZ));
        Primitives.Block(dolly, "Platform", new Vector3(0f, 0.06f, 0f), new Vector3(1.1f, 0.14f, 0.9f), StudioPalette.Rig, shadow: true);
        for (var i = 0; i < 4; i++)
        {
            var wheel = new Vector3(i % 2 == 0 ? -0.45f : 0.45f, 0f, i < 2 ? -0.35f : 0.35f);
            Primitives.Cylinder(dolly, "Wheel", wheel, 0.16f, 0.1f, CinemaPalette.Steel);
        }

        Primitives.Cylinder(dolly, "Post", new Vector3(0f, 0.2f, 0.15f), 0.12f, 1.05f, StudioPalette.Rail);
        var head = Primitives.Point(dolly, "Camera", new Vector3(0f, 1.45f, 0.15f));
        Primitives.Box(head, "Body", Vector3.Zero, new Vector3(0.42f, 0.42f, 0.7f), StudioPalette.Slate, shadow: true);
        Primitives.Shape(head, "Lens", PrimitiveMesh.Cylinder, new Vector3(0f, 0f, 0.5f), new Vector3(0.24f, 0.3f, 0.24f), CinemaPalette.Ink).Transform.LocalRotation = MathX.Euler(90f, 0f, 0f);
        Primitives.Glowing(Primitives.Sphere(head, "Glass", new Vector3(0f, 0f, 0.66f), 0.18f, Color.Hex("#7FB8E0")), Color.Hex("#7FB8E0"));
        foreach (var side in new[] { -0.22f, 0.22f })
            Primitives.Shape(head, "Magazine", PrimitiveMesh.Cylinder, new Vector3(0f, 0.36f, side), new Vector3(0.4f, 0.08f, 0.4f), CinemaPalette.Reel).Transform.LocalRotation = MathX.Euler(0f, 0f, 90f);
        var rec = Primitives.Glowing(Primitives.Sphere(head, "Rec Lamp", new Vector3(0.16f, 0.26f, -0.2f), 0.1f, StudioPalette.OnAir), StudioPalette.OnAir).GameObject;
        var op = new GameObject("Operator", dolly);
        op.Transform.LocalPosition = new Vector3(0f, 0.13f, -0.55f);
        var body = CharacterTemplates.Body(op, CharacterTemplates.Staff(StudioPalette.CameramanShirt));
        Cap(body.GetComponent<Animator>()!, StudioPalette.CameramanShirt);
        return (dolly, rec, body.GetComponent<Animator>()!);
    }

    /// <summary>A lamp switched on at a stand's head, and its light on the stage; shown together.</summary>
    public static GameObject Lamp(Transform parent, string name, Vector3 stand)
    {
        var lamp = new GameObject(name, parent);
        var head = stand + new Vector3(0f, StageLayout.LampHeight, 0f);
        var toSpot = StageLayout.StageSpot - head;
        var face = Primitives.Box(lamp.Transform, "Lit Face", head + (Vector3.Normalize(toSpot) * 0.2f), new Vector3(0.52f, 0.52f, 0.16f), StudioPalette.LampOn);
        face.Transform.LocalRotation = MathX.LookRotation(Vector3.Normalize(toSpot));
        Primitives.Glowing(face, StudioPalette.LampOn);
        var target = StageLayout.StageSpot with { Y = StageLayout.StageTop } + new Vector3(head.X * 0.25f, 0f, 0f);
        Beam(lamp.Transform, head, target, 2.4f);
        return lamp;
    }

    /// <summary>The clapper loader with the slate held up before the chest; returns the clapstick's hinge.</summary>
    public static (Transform Loader, Animator Body, Transform Stick) Clapper(Transform parent)
    {
        var loader = new GameObject("Clapper Loader", parent).Transform;
        var body = CharacterTemplates.Body(loader.GameObject, CharacterTemplates.Staff(StudioPalette.CrewShirt));
        var slate = Primitives.Point(body.Transform, "Slate", new Vector3(0f, 1.25f, 0.42f));
        Primitives.Box(slate, "Board", Vector3.Zero, new Vector3(0.62f, 0.46f, 0.04f), StudioPalette.Slate, shadow: true);
        Primitives.Label(slate, "Take", new Vector3(0f, -0.02f, 0.03f), "TAKE 1", 0.14f, CinemaPalette.Cream, billboard: false, MathX.Euler(0f, 180f, 0f));
        var stick = Primitives.Point(slate, "Clapstick", new Vector3(-0.31f, 0.26f, 0f), SlateOpen);
        for (var i = 0; i < 4; i++)
        {
            var colour = i % 2 == 0 ? CinemaPalette.Cream : StudioPalette.Slate;
            Primitives.Box(stick, "Stripe", new Vector3(0.08f + (i * 0.155f), 0f, 0f), new Vector3(0.155f, 0.09f, 0.05f), colour);
        }

        return (loader, body.GetComponent<Animator>()!, stick);
    }

    /// <summary>A peaked cap on a figure's head.</summary>
    public static void Cap(Animator figure, Color color)
    {
        if (figure.GetBoneTransform(HumanoidBone.Head) is not { } head)
            return;
        Primitives.Sphere(head, "Cap", new Vector3(0f, 0.25f, 0f), 0.3f, color);
        Primitives.Box(head, "Peak", new Vector3(0f, 0.22f, 0.17f), new Vector3(0.22f, 0.03f, 0.14f), color);
    }

    /// <summary>A see-through cone of light from <paramref name="from"/> (its tip) widening to <paramref name="across"/> at <paramref name="to"/>.</summary>
    private static void Beam(Transform parent, Vector3 from, Vector3 to, float across)
    {
        var way = from - to;
        var length = way.Length();
        var up = Vector3.Normalize(way);
        var axis = Vector3.Cross(Vector3.UnitY, up);
        var turn = axis.LengthSquared() < 1e-8f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.UnitY, up), -1f, 1f)));
        var cone = Primitives.Shape(parent, "Beam", PrimitiveMesh.Cone, (from + to) / 2f, new Vector3(across, length, across), StudioPalette.Beam);
        cone.Transform.LocalRotation = turn;
        Primitives.Glowing(cone, StudioPalette.Beam);
    }
}
