using System.Numerics;
using Marquee.Commons.Stacking.Points;
using Marquee.Commons.Stacking.Workers;
using Marquee.Content.Templates.Production;
using Marquee.Engine.Scenes;

namespace Marquee.Content.Fixtures.Production;

/// <summary>
/// Hired workers on their own: a timber yard and a paint shelf on the left, three store shelves on the right (timber
/// first, then paint, then a spare timber shelf), the scrap bin at the front and the crew room at the back, hiring
/// the tuning's crew. The player stands in the middle.
/// </summary>
public sealed class WorkersFixture
{
    public const string Name = "workers";

    public static readonly Vector3 TimberYardAt = new(-8f, 0f, 4f);
    public static readonly Vector3 PaintShelfAt = new(-8f, 0f, -3f);
    public static readonly Vector3 TimberShelfAt = new(6f, 0f, 4.5f);
    public static readonly Vector3 PaintShelfOutAt = new(6f, 0f, -0.5f);
    public static readonly Vector3 SpareShelfAt = new(6f, 0f, -5.5f);
    public static readonly Vector3 BinAt = new(-1f, 0f, -4.5f);
    public static readonly Vector3 CrewRoomAt = new(-1f, 0f, 7.5f);
    public static readonly Vector3 PlayerStart = new(-1f, 0f, 0f);

    /// <summary>Where idle workers wait, from the crew room.</summary>
    public static readonly Vector3 ChillOffset = new(0f, 0f, -2.5f);

    public WorkersFixture()
    {
        Stage = new ProductionStage(Name, new Vector3(-11f, 0f, -8.5f), new Vector3(9f, 0f, 8.5f), PlayerStart);
        var t = Stage.Templates;
        var kinds = Stage.Assets.Kinds;
        var tuning = Stage.Assets.Tuning;
        TimberYard = ProductionStage.Place(t.TimberYard, TimberYardAt);
        PaintShelf = ProductionStage.Place(t.PaintShelf, PaintShelfAt);
        var plank = new Vector3(0.3f, WorkshopItems.TimberHeight, 0.75f);
        Shelves =
        [
            ProductionStage.Place(t.Shelf(kinds.Timber, tuning.timberPriority, plank), TimberShelfAt),
            ProductionStage.Place(t.Shelf(kinds.Paint, tuning.paintPriority, new Vector3(0.45f, WorkshopItems.PaintHeight, 0.45f)), PaintShelfOutAt),
            ProductionStage.Place(t.Shelf(kinds.Timber, tuning.shelfPriority, plank), SpareShelfAt),
        ];
        Bin = ProductionStage.Place(t.Bin, BinAt);
        var recycle = BinAt + StoreTemplates.BinPadOffset - CrewRoomAt;
        CrewRoom = ProductionStage.Place(t.CrewRoom(ChillOffset, recycle), CrewRoomAt);
    }

    public ProductionStage Stage { get; }

    public ModelStackableSource TimberYard { get; }

    public ModelStackableSource PaintShelf { get; }

    /// <summary>The timber shelf (highest priority), the paint shelf and the spare timber shelf (lowest).</summary>
    public ModelShowcase[] Shelves { get; }

    public ModelStackableRecycler Bin { get; }

    public ModelWorkerSpawner CrewRoom { get; }

    public static void Build(Scene scene) => _ = new WorkersFixture();
}
