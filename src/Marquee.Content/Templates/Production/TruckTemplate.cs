using System.Numerics;
using Marquee.Commons.Stacking.Delivery;
using Marquee.Content.Templates.Cinema;
using Marquee.Core.MVVM.ViewModels.Tweens;
using Marquee.Engine.Mathematics;
using Marquee.Engine.Objects;

namespace Marquee.Content.Templates.Production;

/// <summary>
/// The delivery truck, driving along -X cab first: a cab, a cargo box whose two side doors (on its -Z side) swing
/// open while the truck unloads, and four wheels. Where unloaded goods leave from lies inside the box.
/// </summary>
public static class TruckTemplate
{
    /// <summary>Where goods leave the truck, in its cargo box behind the doors.</summary>
    public static readonly Vector3 UnloadPoint = new(0.6f, 1.2f, -0.4f);

    private const float DoorSwing = 105f;
    private const float DoorWidth = 1.2f;
    private const float BoxFront = -0.95f;

    /// <summary>The truck under <paramref name="parent"/>; its doors follow the car's open flag.</summary>
    public static Transform Build(Transform parent)
    {
        var truck = new GameObject("Truck", parent).Transform;
        Primitives.Block(truck, "Cab", new Vector3(-1.7f, 0.35f, 0f), new Vector3(1.2f, 1.5f, 1.8f), ProductionPalette.TruckCab, shadow: true);
        Primitives.Glowing(Primitives.Box(truck, "Windscreen", new Vector3(-2.31f, 1.45f, 0f), new Vector3(0.04f, 0.5f, 1.5f), CinemaPalette.ScreenLit), CinemaPalette.ScreenLit);
        Primitives.Block(truck, "Box", new Vector3(0.6f, 0.35f, 0f), new Vector3(3.2f, 2f, 1.9f), ProductionPalette.Truck, shadow: true);
        Primitives.Label(truck, "Livery", new Vector3(0.6f, 2.05f, BoxFront - 0.02f), "MARQUEE", 0.34f, CinemaPalette.Cream, billboard: false);
        foreach (var x in new[] { -1.7f, 1.4f })
        {
            foreach (var z in new[] { -0.9f, 0.9f })
                Primitives.Shape(truck, "Wheel", Engine.Rendering.PrimitiveMesh.Cylinder, new Vector3(x, 0.35f, z), new Vector3(0.7f, 0.25f, 0.7f), ProductionPalette.Tyre).Transform.LocalRotation = MathX.Euler(90f, 0f, 0f);
        }

        Door(truck, "Left Door", new Vector3(-1f + 0.02f, 0.4f, BoxFront), DoorWidth, -DoorSwing);
        Door(truck, "Right Door", new Vector3(2.2f - 0.02f, 0.4f, BoxFront), -DoorWidth, DoorSwing);
        Primitives.Point(truck, "Unload Point", UnloadPoint);
        return truck;
    }

    /// <summary>A door hinged at <paramref name="hinge"/>, reaching <paramref name="width"/> along x, swinging by <paramref name="swing"/> degrees.</summary>
    private static void Door(Transform truck, string name, Vector3 hinge, float width, float swing)
    {
        var pivot = Bindings.Child<VMTweenToggleAngle>(truck, name, nameof(ModelDeliveryCar.TruckOpen));
        pivot.Transform.LocalPosition = hinge;
        pivot.onTrue = new Vector3(0f, swing, 0f);
        pivot.onFalse = Vector3.Zero;
        Primitives.Block(pivot.Transform, "Panel", new Vector3(width / 2f, 0f, -0.04f), new Vector3(MathF.Abs(width) - 0.04f, 1.85f, 0.06f), ProductionPalette.TruckCab);
        Primitives.Box(pivot.Transform, "Handle", new Vector3(width * 0.85f, 0.95f, -0.09f), new Vector3(0.06f, 0.3f, 0.04f), CinemaPalette.Steel);
    }
}
