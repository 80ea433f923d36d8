using System.Numerics;
using Marquee.Commons.Stacking.Converter;
using Marquee.Commons.Stacking.Points;
using Marquee.Content.Templates.Production;
using Marquee.Engine.Scenes;

namespace Marquee.Content.Fixtures.Production;

/// <summary>
/// The workshop on its own: a timber yard and a paint shelf to its left, the workshop with a first load already
/// in its trays, and the player standing at the bench, so props are made from the first seconds.
/// </summary>
public sealed class ConverterFixture
{
    public const string Name = "converter";

    public static readonly Vector3 WorkshopAt = new(2f, 0f, 2f);
    public static readonly Vector3 TimberYardAt = new(-6f, 0f, 2f);
    public static readonly Vector3 PaintShelfAt = new(-9.5f, 0f, 2f);

    /// <summary>Loads the trays start with.</summary>
    public const int FirstLoads = 2;

    public ConverterFixture()
    {
        Stage = new ProductionStage(Name, new Vector3(-12f, 0f, -6f), new Vector3(8f, 0f, 5f), WorkPoint);
        var t = Stage.Templates;
        Workshop = ProductionStage.Place(t.Workshop, WorkshopAt);
        TimberYard = ProductionStage.Place(t.TimberYard, TimberYardAt);
        PaintShelf = ProductionStage.Place(t.PaintShelf, PaintShelfAt);
        foreach (var entry in Workshop.source)
        {
            for (var i = 0; i < entry.requirement * FirstLoads; i++)
                entry.batch!.Spawn(entry.batch.Anchor);
        }
    }

    public ProductionStage Stage { get; }

    public ModelStackableConverter Workshop { get; }

    public ModelStackableSource TimberYard { get; }

    public ModelStackableSource PaintShelf { get; }

    /// <summary>Where the player stands to work at the bench.</summary>
    public static Vector3 WorkPoint => WorkshopAt + ConverterTemplate.WorkOffset;

    public static void Build(Scene scene) => _ = new ConverterFixture();
}
