using System.Numerics;
using Marquee.Commons.Cutscene;
using Marquee.Commons.Stacking.Batches;
using Marquee.Content.Templates.Cinema;
using Marquee.Content.Templates.Production;
using Marquee.Engine.Templates;
using Marquee.Game.Pavilion;

namespace Marquee.Content.Templates.Studio;

/// <summary>
/// A film pavilion, facing -Z: the sound stage with one shoot per cast, the row of zones and tables in front, the
/// signs of its cycle, the call board for its workers and its cast panel. Its footprint shows until it is built.
/// </summary>
public static class PavilionTemplate
{
    /// <summary>The footprint's size: the hall and the row in front of it.</summary>
    public static readonly Vector3 Footprint = new(StageLayout.HallWidth + 4f, 0.02f, StageLayout.HallBack - StageLayout.ZoneZ + 1.5f);

    public static ModelPavilion Build(PavilionSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var root = Template.Create(settings.title);
        var pavilion = root.AddComponent<ModelPavilion>();
        pavilion.node = settings.building;
        pavilion.channelPavilion = settings.levels;
        pavilion.channelCameraman = settings.cameraman;
        pavilion.requiredStackableCount = settings.required;

        var blueprint = BuildStages.Blueprint(root.Transform);
        var middle = new Vector3(0f, 0f, (StageLayout.HallBack + StageLayout.ZoneZ) / 2f);
        Primitives.Box(blueprint, "Outline", middle + new Vector3(0f, 0.01f, 0f), Footprint, CinemaPalette.Plate);
        Primitives.Label(blueprint, "Title", middle + new Vector3(0f, 0.05f, 0f), settings.title, 0.9f, CinemaPalette.WallShade, billboard: false, Primitives.FlatOnFloor);

        var built = BuildStages.Built(root.Transform);
        PavilionHall.Build(built, settings.title);
        PavilionZones.CastZone(built);
        PavilionZones.StartZone(built);
        pavilion.filmBatch = PavilionZones.Input(built, "Film Stock", StageLayout.FilmX, settings.filmStock);
        var props = new ModelStackableBatch[settings.props.Length];
        for (var i = 0; i < props.Length; i++)
            props[i] = PavilionZones.Input(built, settings.props[i].name, StageLayout.PropsX + (i * StageLayout.PropsSpacing), settings.props[i]);
        pavilion.propsBatches = props;
        if (settings.workerPriority is { } priority)
        {
            Trays.Target(pavilion.filmBatch, priority);
            foreach (var input in props)
                Trays.Target(input, priority);
        }

        pavilion.resultBatch = PavilionZones.Result(built);
        PavilionZones.Activator(built);
        PavilionSigns.Build(built);

        var shoots = new ModelCutscene[settings.casts.Length];
        for (var i = 0; i < shoots.Length; i++)
            shoots[i] = ShootTemplate.Build(built, settings.casts[i]);
        pavilion.cutscenes = shoots;
        CastPanelView.Build(root.Transform, settings.casts);
        return pavilion;
    }
}
