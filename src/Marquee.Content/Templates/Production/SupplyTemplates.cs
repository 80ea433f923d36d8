/*
 * Builds the producers that feed the floor with timber, paint and candy. Each public builder
 * passes its item's stock, seconds, grid cell and a private look method to Supply, which turns the
 * numbers into levels and has SourceTemplate assemble the producer. ForWorkers then opens the
 * finished tray to hired workers, so it must run after the build. The look methods only add
 * scenery under the transform they are given.
 */
using System.Numerics;
using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.Stacking.Points;
using Marquee.Commons.Stacking.Stacks;
using Marquee.Content.Templates.Cinema;
using Marquee.Engine.Mathematics;
using Marquee.Engine.Objects;

namespace Marquee.Content.Templates.Production;

/// <summary>
/// Where raw goods come from, each a producer facing -Z whose tray hired workers take from: a timber yard, a paint
/// shelf and a candy jar.
/// </summary>
public static class SupplyTemplates
{
    /// <summary>
    /// The cell takes its height from the item's own constant, so resizing the plank resizes its
    /// place on the tray too.
    /// </summary>
    public static ModelStackableSource TimberYard(ProgressionNode node, StackableDefinition timber, ProductionTuning tuning) =>
        Supply("Timber Yard", node, timber, tuning.timberStock, tuning.timberSeconds, new Vector3(0.3f, WorkshopItems.TimberHeight, 0.75f), TimberPile, "plus");

    public static ModelStackableSource PaintShelf(ProgressionNode node, StackableDefinition paint, ProductionTuning tuning) =>
        Supply("Paint Shelf", node, paint, tuning.paintStock, tuning.paintSeconds, new Vector3(0.45f, WorkshopItems.PaintHeight, 0.45f), PaintRack, "plus");

    public static ModelStackableSource CandyJar(ProgressionNode node, StackableDefinition candy, ProductionTuning tuning) =>
        Supply("Candy Jar", node, candy, tuning.candyStock, tuning.candySeconds, new Vector3(0.35f, SnackItems.CandyHeight, 0.35f), Jar, "star");

    /// <summary>A source whose tray is a worker source, its workers standing in the middle of its take zone.</summary>
    public static ModelStackableSource Supply(string name, ProgressionNode node, StackableDefinition kind, int stock, float seconds, Vector3 cell, Action<Transform> look, string icon)
    {
        // Only the levels are kept from the production data; the node goes to the template
        // separately.
        var levels = ProductionAssets.Production(node, stock, seconds).Levels;
        return ForWorkers(SourceTemplate.Build(name, node, kind, levels, cell, look, icon));
    }

    /// <summary>Makes <paramref name="source"/>'s tray a worker source, its workers standing in its take zone, with its count over it.</summary>
    public static ModelStackableSource ForWorkers(ModelStackableSource source)
    {
        // Changes the given source in place and returns the same instance. Call it once per
        // source, since each call adds another worker source and another counter.
        ArgumentNullException.ThrowIfNull(source);
        var batch = source.batch!;
        // Found by name under the tray, so this string must match the name the tray's zone was
        // created with.
        batch.popPoint = batch.Transform.Find("Take Zone");
        Trays.Source(batch);
        Trays.Counter(batch, new Vector3(0f, 1.2f, -0.5f));
        return source;
    }

    private static void TimberPile(Transform built)
    {
        for (var layer = 0; layer < 3; layer++)
        {
            // Even layers run along X with logs at z 0.05, 0.35 and 0.65; the odd layer is turned
            // 90 degrees, so its logs are spread along X instead, at -0.5, 0 and 0.5.
            var turn = layer % 2 == 0 ? 0f : 90f;
            for (var plank = -1; plank <= 1; plank++)
            {
                var at = layer % 2 == 0 ? new Vector3(0f, layer * 0.3f, 0.35f + (plank * 0.3f)) : new Vector3(plank * 0.5f, layer * 0.3f, 0.35f);
                Primitives.Block(built, "Log", at, new Vector3(1.8f, 0.28f, 0.26f), layer % 2 == 0 ? ProductionPalette.Timber : ProductionPalette.TimberDark, shadow: true).Transform.LocalRotation = MathX.Euler(0f, turn, 0f);
            }
        }

        var pile = new GameObject("Pile", built);
        // The height of 0.45 is half the 0.9 scale below, which rests the obstacle on the floor;
        // change both together.
        pile.Transform.LocalPosition = new Vector3(0f, 0.45f, 0.35f);
        pile.Transform.LocalScale = new Vector3(1.9f, 0.9f, 0.9f);
        Walls.Obstacle(pile);
        Primitives.Label(built, "Sign Text", new Vector3(0f, 1.6f, 0.35f), "TIMBER", 0.34f, Templates.Palette.Gold);
    }

    private static void PaintRack(Transform built)
    {
        Walls.Wall(built, "Rack", new Vector3(0f, 0f, 0.35f), new Vector3(2f, 1.8f, 0.5f), CinemaPalette.Steel);
        for (var shelf = 0; shelf < 2; shelf++)
        {
            // Cans stand at x -0.55, 0 and 0.55, on rows at 0.35 and 1.1. Their z of 0.1 is the
            // rack's front face (0.35 - 0.5 / 2), so they stick out halfway.
            for (var can = -1; can <= 1; can++)
                Primitives.Cylinder(built, "Can", new Vector3(can * 0.55f, 0.35f + (shelf * 0.75f), 0.1f), 0.38f, 0.34f, ProductionPalette.Paint);
        }

        Primitives.Label(built, "Sign Text", new Vector3(0f, 2.1f, 0.35f), "PAINT", 0.34f, Templates.Palette.Gold);
    }

    private static void Jar(Transform built)
    {
        Walls.Wall(built, "Cart", new Vector3(0f, 0f, 0.35f), new Vector3(1.4f, 0.9f, 0.8f), ProductionPalette.Candy);
        // Starts at 0.9, the top of the cart, so a change to the cart's height must move the jar
        // and candies as well.
        Primitives.Cylinder(built, "Jar", new Vector3(0f, 0.9f, 0.35f), 0.9f, 0.8f, CinemaPalette.Cream);
        Primitives.Sphere(built, "Candies", new Vector3(0f, 1.2f, 0.35f), 0.7f, ProductionPalette.Candy);
        Primitives.Label(built, "Sign Text", new Vector3(0f, 2.1f, 0.35f), "CANDY", 0.34f, Templates.Palette.Gold);
    }
}
