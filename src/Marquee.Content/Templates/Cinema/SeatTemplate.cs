using System.Numerics;
using Marquee.Core.MVVM.ViewModels.Activation;
using Marquee.Core.MVVM.ViewModels.Meshes;
using Marquee.Engine.Rendering;
using Marquee.Engine.Templates;
using Marquee.Game.Visitors;

namespace Marquee.Content.Templates.Cinema;

/// <summary>
/// A velvet cinema seat facing +Z (the screen). Visitors walk to the interact point in the row in front of it, then
/// sit on the anchor; a snacker leaves it stained with spilt popcorn and a cup until somebody cleans it.
/// </summary>
public static class SeatTemplate
{
    /// <summary>Where visitors and cleaners stand: in the gap in front of the row.</summary>
    public static readonly Vector3 InteractOffset = new(0f, 0f, 0.9f);

    /// <summary>Height of the cushion's top.</summary>
    public const float CushionTop = 0.38f;

    public static CinemaSeat Build()
    {
        var root = Template.Create("Seat");
        var seat = root.AddComponent<CinemaSeat>();
        seat.interactPoint = Primitives.Point(root.Transform, "Interact", InteractOffset);
        seat.seatAnchor = Primitives.Point(root.Transform, "Anchor", new Vector3(0f, 0.02f, 0f));

        var t = root.Transform;
        Primitives.Block(t, "Base", new Vector3(0f, 0f, -0.02f), new Vector3(0.6f, 0.3f, 0.5f), CinemaPalette.VelvetDark);
        var cushion = Primitives.Block(t, "Cushion", new Vector3(0f, 0.3f, 0.02f), new Vector3(0.62f, CushionTop - 0.3f, 0.56f), CinemaPalette.Velvet);
        var stain = Bindings.Add<VMMeshColorToggle>(cushion.GameObject, nameof(CinemaSeat.IsDirty));
        stain.onTrue = CinemaPalette.Stained;
        stain.onFalse = CinemaPalette.Velvet;
        Primitives.Block(t, "Back", new Vector3(0f, 0.3f, -0.32f), new Vector3(0.66f, 0.78f, 0.14f), CinemaPalette.Velvet, shadow: true);
        Primitives.Block(t, "Left Arm", new Vector3(-0.37f, 0f, 0f), new Vector3(0.08f, 0.56f, 0.62f), CinemaPalette.WoodDark);
        Primitives.Block(t, "Right Arm", new Vector3(0.37f, 0f, 0f), new Vector3(0.08f, 0.56f, 0.62f), CinemaPalette.WoodDark);

        var mess = Bindings.Child<VMActive>(t, "Mess", nameof(CinemaSeat.IsDirty)).Transform;
        Primitives.Sphere(mess, "Kernel A", new Vector3(-0.12f, CushionTop + 0.03f, 0.08f), 0.09f, CinemaPalette.Kernel);
        Primitives.Sphere(mess, "Kernel B", new Vector3(0.1f, CushionTop + 0.03f, -0.05f), 0.08f, CinemaPalette.Kernel);
        Primitives.Sphere(mess, "Kernel C", new Vector3(0.05f, 0.03f, 0.45f), 0.08f, CinemaPalette.Kernel);
        var cup = Primitives.Shape(mess, "Cup", PrimitiveMesh.Cylinder, new Vector3(0.15f, 0.08f, 0.5f), new Vector3(0.16f, 0.2f, 0.16f), CinemaPalette.Cup);
        cup.Transform.LocalRotation = Engine.Mathematics.MathX.Euler(0f, 0f, 80f);
        Primitives.Sprite(mess, "Broom", new Vector3(0f, 1.4f, 0f), "broom", 0.45f, CinemaPalette.Cream, flat: false);
        return seat;
    }
}
