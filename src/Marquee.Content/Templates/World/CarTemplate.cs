/*
 * Assembles a car as a root with the NpcCar component and four separately built bodies as its
 * visual variants. Saloon and Van each add their upper parts to a common Chassis, and Taxi
 * decorates a finished Saloon, so a change to the chassis reaches every style. Parts are placed
 * with the ground at y 0 and the nose towards +z.
 */
using System.Numerics;
using Marquee.Commons.Environment.NpcCarSystem;
using Marquee.Content.Templates.Cinema;
using Marquee.Core.MVVM.ViewModels.Activation;
using Marquee.Engine.Mathematics;
using Marquee.Engine.Objects;
using Marquee.Engine.Rendering;
using Marquee.Engine.Templates;

namespace Marquee.Content.Templates.World;

/// <summary>
/// The cars of the street: a car that drives road curves, and its body styles (a saloon, a van and a taxi), one
/// given to each car as it is made. Cars face +z, the way they drive.
/// </summary>
public static class CarTemplate
{
    private const float WheelDiameter = 0.62f;
    private const float Width = 1.7f;

    /// <summary>A car with every body style to choose from.</summary>
    public static NpcCar Car()
    {
        var root = Template.Create("Car");
        var car = root.AddComponent<NpcCar>();
        var paints = WorldPalette.CarPaints;
        // Needs at least four paints; the saloon appears twice, in different colours.
        car.visualVariants = [Saloon(paints[0]), Van(paints[1]), Taxi(paints[2]), Saloon(paints[3])];
        return car;
    }

    private static GameObject Saloon(Color paint)
    {
        var body = Chassis("Saloon", 3.8f, paint);
        // The cabin rests on the body's top, 0.3 + 0.65 = 0.95, and ends at 1.5, where the roof
        // begins; change one height and the others must follow.
        Primitives.Block(body.Transform, "Cabin", new Vector3(0f, 0.95f, -0.2f), new Vector3(Width - 0.2f, 0.55f, 2f), WorldPalette.Glass);
        Primitives.Block(body.Transform, "Roof", new Vector3(0f, 1.5f, -0.2f), new Vector3(Width - 0.3f, 0.08f, 1.8f), paint);
        return body;
    }

    private static GameObject Van(Color paint)
    {
        var body = Chassis("Van", 4.4f, paint);
        Primitives.Block(body.Transform, "Box", new Vector3(0f, 0.95f, -0.5f), new Vector3(Width, 1.1f, 3.2f), paint);
        // The box ends at z -0.5 + 1.6 = 1.1, so the glass, reaching 1.17, shows in front of it.
        Primitives.Block(body.Transform, "Windscreen", new Vector3(0f, 1.05f, 1.12f), new Vector3(Width - 0.2f, 0.6f, 0.1f), WorldPalette.Glass);
        // The extra 0.02 of width lifts the stripe 0.01 off each side, so its faces don't coincide
        // with the box's and flicker.
        Primitives.Block(body.Transform, "Stripe", new Vector3(0f, 1.3f, -0.5f), new Vector3(Width + 0.02f, 0.14f, 3f), CinemaPalette.Cream);
        return body;
    }

    private static GameObject Taxi(Color paint)
    {
        var body = Saloon(paint);
        // Replaces the name "Saloon" that the body was created with.
        body.Name = "Taxi";
        Primitives.Glowing(Primitives.Block(body.Transform, "Roof Sign", new Vector3(0f, 1.58f, -0.2f), new Vector3(0.6f, 0.22f, 0.3f), CinemaPalette.Cream), CinemaPalette.Cream);
        Primitives.Block(body.Transform, "Checks", new Vector3(0f, 0.62f, 0f), new Vector3(Width + 0.02f, 0.12f, 3.2f), CinemaPalette.Ink);
        return body;
    }

    /// <summary>The lower body on four wheels, with head lamps that light while the car drives.</summary>
    private static GameObject Chassis(string name, float length, Color paint)
    {
        var body = Template.Create(name);
        var t = body.Transform;
        Primitives.Block(t, "Body", new Vector3(0f, 0.3f, 0f), new Vector3(Width, 0.65f, length), paint, shadow: true);
        // Turns the upright cylinder's axis to run along x, so its 0.26 height becomes the tyre's
        // width.
        var wheelTurn = MathX.Euler(0f, 0f, 90f);
        foreach (var (x, z) in new[] { (-1f, 1f), (1f, 1f), (-1f, -1f), (1f, -1f) })
        {
            // Half a diameter up puts the tyre's lowest point on the ground. Axles sit 0.75 in
            // from each end: z ±1.15 for a 3.8 long saloon, ±1.45 for a 4.4 long van.
            var centre = new Vector3(x * (Width / 2f), WheelDiameter / 2f, z * ((length / 2f) - 0.75f));
            var wheel = Primitives.Shape(t, "Wheel", PrimitiveMesh.Cylinder, centre, new Vector3(WheelDiameter, 0.26f, WheelDiameter), WorldPalette.Tyre);
            wheel.Transform.LocalRotation = wheelTurn;
        }

        // All four lamps hang under this one child, so a single binding to IsRide switches them
        // together.
        var lamps = Bindings.Child<VMActive>(t, "Lamps", nameof(NpcCar.IsRide));
        foreach (var x in new[] { -0.55f, 0.55f })
        {
            Primitives.Glowing(Primitives.Box(lamps.Transform, "Head Lamp", new Vector3(x, 0.55f, length / 2f), new Vector3(0.35f, 0.18f, 0.06f), WorldPalette.Headlight), WorldPalette.Headlight);
            Primitives.Glowing(Primitives.Box(lamps.Transform, "Tail Lamp", new Vector3(x, 0.55f, -length / 2f), new Vector3(0.35f, 0.16f, 0.06f), WorldPalette.TailLight), WorldPalette.TailLight);
        }

        return body;
    }
}
