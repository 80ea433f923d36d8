/*
 * Builds the three supply sources by handing SourceTemplate.Build a kind, its levels, an
 * item-sized vector and a method that dresses the stand. Those methods place shapes in the local
 * space of the transform they receive, with the front towards -Z, and each ends by calling Sign.
 * The costume and scenery sources also pass through Served, which can open them to workers.
 */
using System.Numerics;
using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.Stacking.Points;
using Marquee.Commons.Stacking.Stacks;
using Marquee.Content.Templates.Cinema;
using Marquee.Content.Templates.Production;
using Marquee.Engine.Mathematics;
using Marquee.Engine.Objects;
using Marquee.Engine.Rendering;

namespace Marquee.Content.Templates.Studio;

/// <summary>
/// Simple suppliers of what a shoot takes, each a source that keeps a few ready on its tray: a rack of film cans,
/// a costume rail and a scenery shed. Levels bring these by delivery and workshops; a fixture sets them out plainly.
/// </summary>
public static class StudioSupplies
{
    /// <summary>
    /// The vector's height is the same CanHeight that StudioItems gives the can itself, so changing
    /// the constant keeps item and source in step.
    /// </summary>
    public static ModelStackableSource FilmStock(ProgressionNode node, StackableDefinition kind, StackableSourceLevel[] levels) =>
        SourceTemplate.Build("Film Stock Rack", node, kind, levels, new Vector3(0.7f, StudioItems.CanHeight, 0.7f), CanRack, kind.icon);

    /// <summary>The costume rail; with <paramref name="forWorkers"/> hired workers take from it too.</summary>
    public static ModelStackableSource Costumes(ProgressionNode node, StackableDefinition kind, StackableSourceLevel[] levels, bool forWorkers = false) =>
        Served(SourceTemplate.Build("Costume Rail", node, kind, levels, new Vector3(0.7f, StudioItems.BoxHeight, 0.5f), CostumeRail, kind.icon), forWorkers);

    /// <summary>The scenery shed; with <paramref name="forWorkers"/> hired workers take from it too.</summary>
    public static ModelStackableSource Scenery(ProgressionNode node, StackableDefinition kind, StackableSourceLevel[] levels, bool forWorkers = false) =>
        Served(SourceTemplate.Build("Scenery Shed", node, kind, levels, new Vector3(0.85f, StudioItems.FlatHeight, 0.6f), SceneryShed, kind.icon), forWorkers);

    /// <summary>
    /// Callers must keep the returned source, since with the flag set it is whatever ForWorkers
    /// hands back.
    /// </summary>
    private static ModelStackableSource Served(ModelStackableSource source, bool forWorkers) =>
        forWorkers ? SupplyTemplates.ForWorkers(source) : source;

    private static void CanRack(Transform built)
    {
        Walls.Wall(built, "Rack", new Vector3(0f, 0f, 0.35f), new Vector3(2.2f, 1.8f, 0.5f), CinemaPalette.Steel);
        for (var shelf = 0; shelf < 3; shelf++)
        {
            // Cylinders stand upright, so a quarter turn about x points their round faces to the
            // front. Centres lie at x -0.65, 0 and 0.65 and at heights 0.35, 0.9 and 1.45, which
            // leaves 0.15 between neighbours and 0.05 between rows.
            for (var can = -1; can <= 1; can++)
                Primitives.Shape(built, "Can", PrimitiveMesh.Cylinder, new Vector3(can * 0.65f, 0.35f + (shelf * 0.55f), 0.05f), new Vector3(0.5f, 0.12f, 0.5f), StudioPalette.FilmCan).Transform.LocalRotation = MathX.Euler(90f, 0f, 0f);
        }

        Sign(built, "FILM STOCK");
    }

    private static void CostumeRail(Transform built)
    {
        Walls.Wall(built, "Rail Foot", new Vector3(0f, 0f, 0.35f), new Vector3(2.2f, 0.1f, 0.5f), CinemaPalette.Steel);
        Primitives.Box(built, "Rail", new Vector3(0f, 1.8f, 0.35f), new Vector3(2.2f, 0.06f, 0.06f), StudioPalette.Rail);
        Color[] cloth = [StudioPalette.Costume, CinemaPalette.Velvet, CinemaPalette.CleanerShirt, Templates.Palette.Gold];
        // The bound must not exceed the number of cloth colours. Costumes start at x -0.75 and
        // step 0.5, leaving gaps of 0.08, and their tops at 0.7 + 1.05 = 1.75 end just under the
        // rail.
        for (var i = 0; i < 4; i++)
            Primitives.Block(built, "Costume", new Vector3(-0.75f + (i * 0.5f), 0.7f, 0.35f), new Vector3(0.42f, 1.05f, 0.12f), cloth[i]);
        Sign(built, "COSTUMES");
    }

    private static void SceneryShed(Transform built)
    {
        Walls.Wall(built, "Shed", new Vector3(0f, 0f, 0.5f), new Vector3(2.2f, 2f, 0.6f), CinemaPalette.WoodDark);
        // The two flats span x -0.95 to -0.05 and 0.05 to 0.95, so they stand side by side without
        // overlapping.
        Primitives.Block(built, "Flat", new Vector3(-0.5f, 0f, 0.1f), new Vector3(0.9f, 1.6f, 0.08f), StudioPalette.Scenery);
        Primitives.Block(built, "Flat", new Vector3(0.5f, 0f, 0.12f), new Vector3(0.9f, 1.4f, 0.08f), Color.Hex("#7EC8E3"));
        Sign(built, "SCENERY");
    }

    private static void Sign(Transform built, string text)
    {
        Primitives.Box(built, "Sign", new Vector3(0f, 2.45f, 0.35f), new Vector3(1.8f, 0.42f, 0.1f), Templates.Palette.Curtain, shadow: true);
        // The board's front face is at z 0.35 - 0.05 = 0.3, so the text at 0.25 floats just ahead
        // of it instead of being buried inside.
        Primitives.Label(built, "Sign Text", new Vector3(0f, 2.45f, 0.25f), text, 0.3f, Templates.Palette.Gold);
    }
}
