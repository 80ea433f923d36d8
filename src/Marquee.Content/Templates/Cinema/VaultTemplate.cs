using System.Numerics;
using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.Stacking.Points;
using Marquee.Commons.Stacking.Stacks;
using Marquee.Engine.Objects;

namespace Marquee.Content.Templates.Cinema;

/// <summary>The premiere vault: a source of a rarer film, its reels on a tray in front of a brass-bound safe.</summary>
public static class VaultTemplate
{
    public static ModelStackableSource Build(ProgressionNode node, StackableDefinition film, StackableSourceLevel[] levels) =>
        SourceTemplate.Build("Premiere Vault", node, film, levels, new Vector3(0.75f, ItemTemplates.ReelHeight, 0.75f), Safe, "star");

    /// <summary>The vault's look: a dark safe with a brass wheel and a gold sign.</summary>
    private static void Safe(Transform built)
    {
        Walls.Wall(built, "Safe", new Vector3(0f, 0f, 0.35f), new Vector3(2f, 2f, 0.7f), CinemaPalette.Steel);
        Primitives.Box(built, "Door", new Vector3(0f, 1f, 0f), new Vector3(1.5f, 1.5f, 0.06f), CinemaPalette.Ink);
        var wheel = Primitives.Cylinder(built, "Wheel", new Vector3(0f, 1f, -0.05f), 0.6f, 0.08f, CinemaPalette.Brass);
        wheel.Transform.LocalRotation = Engine.Mathematics.MathX.Euler(90f, 0f, 0f);
        Primitives.Box(built, "Sign", new Vector3(0f, 2.4f, 0.35f), new Vector3(1.8f, 0.45f, 0.1f), Templates.Palette.Gold, shadow: true);
        Primitives.Label(built, "Sign Text", new Vector3(0f, 2.4f, 0.25f), "PREMIERE", 0.32f, CinemaPalette.Ink);
    }
}
