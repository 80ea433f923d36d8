using System.Numerics;
using Marquee.Commons.Rope;
using Marquee.Content.Templates.Cinema;
using Marquee.Engine.Objects;
using Marquee.Engine.Templates;

namespace Marquee.Content.Templates.World.Ropes;

/// <summary>A studio camera on a dolly cart with a hook at its back, and the cable drum whose cable is plugged into a cart from the start.</summary>
public static class CameraCartTemplates
{
    /// <summary>Links of a camera cable.</summary>
    public const int CableLinks = 6;

    /// <summary>Where the cable plugs into the cart, in the cart's space.</summary>
    public static readonly Vector3 Socket = new(0f, 0.35f, -0.75f);

    /// <summary>A dolly cart with a camera on a column; its "Socket" child is where a cable plugs in.</summary>
    public static GameObject Cart()
    {
        var root = Template.Create("Camera Cart");
        var t = root.Transform;
        Primitives.Block(t, "Deck", new Vector3(0f, 0.15f, 0f), new Vector3(0.9f, 0.12f, 1.4f), CinemaPalette.Steel, shadow: true);
        foreach (var x in new[] { -0.4f, 0.4f })
        {
            foreach (var z in new[] { -0.55f, 0.55f })
                Primitives.Sphere(t, "Wheel", new Vector3(x, 0.12f, z), 0.24f, CinemaPalette.Ink);
        }

        Primitives.Cylinder(t, "Column", new Vector3(0f, 0.27f, 0f), 0.14f, 0.9f, CinemaPalette.ReelHub);
        Primitives.Box(t, "Camera", new Vector3(0f, 1.35f, 0.05f), new Vector3(0.4f, 0.4f, 0.7f), CinemaPalette.Reel, shadow: true);
        Primitives.Cylinder(t, "Lens", new Vector3(0f, 1.2f, 0.5f), 0.24f, 0.3f, CinemaPalette.Ink).Transform.LocalRotation =
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        Primitives.Point(t, "Socket", Socket);
        return root;
    }

    /// <summary>A cable drum whose cable (under "Cable Base") plugs into <see cref="ComponentRopeStartAnchor.anchor"/> when the level starts.</summary>
    public static GameObject Drum()
    {
        var root = Template.Create("Cable Drum");
        var t = root.Transform;
        Primitives.Block(t, "Stand", Vector3.Zero, new Vector3(0.7f, 0.2f, 0.5f), CinemaPalette.Steel, shadow: true);
        var drum = Primitives.Cylinder(t, "Drum", new Vector3(0f, 0.45f, 0f), 0.7f, 0.45f, CinemaPalette.Reel);
        drum.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        drum.Transform.LocalPosition = new Vector3(0f, 0.55f, 0f);
        var cableBase = new GameObject("Cable Base", t);
        cableBase.Transform.LocalPosition = new Vector3(0f, 0.55f, 0.3f);
        RopeLook.Add(cableBase, CableLinks, RopeLook.CableWidth, RopeLook.Cable);
        cableBase.AddComponent<ComponentRopeStartAnchor>();
        return root;
    }
}
