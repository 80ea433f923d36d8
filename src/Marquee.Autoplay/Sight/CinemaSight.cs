using Marquee.Commons.LevelManagement;
using Marquee.Commons.Stacking.Batches;
using Marquee.Commons.Stacking.Stacks;
using Marquee.Commons.Triggers;
using Marquee.Core.DependencyManagement;
using Marquee.Engine.Physics;
using Marquee.Game.Cleaning;
using Marquee.Game.MovieRoom;
using Marquee.Game.TicketArea;

namespace Marquee.Autoplay.Sight;

/// <summary>
/// The zones the level shows, gathered once a frame from the live sets of stack zones and trigger areas: rooms'
/// loading zones, the take and put zones of item batches (a film shelf, a popcorn machine, a snack case), the
/// desk's sell zone and the next-level building's door, the studio lot's zones, and the cleaning stations found in
/// the scene. What the zones belong to is read from the models they report to.
/// </summary>
internal sealed class CinemaSight
{
    private readonly Dictionary<ModelMovieRoom, StackableDefinition[]> _films = new(ReferenceEqualityComparer.Instance);
    private readonly StationFinder _stations = new();

    public static Filter<StackInteractor> StackZones => StackInteractor.Filter;

    public static Filter<TriggerArea> Areas => TriggerArea.Filter;

    public List<RoomDoor> Rooms { get; } = [];

    /// <summary>Batches with a zone to take items from.</summary>
    public List<ItemBatch> Sources { get; } = [];

    /// <summary>Batches with a zone to put items into.</summary>
    public List<ItemBatch> Drops { get; } = [];

    /// <summary>Built next-level buildings' doors.</summary>
    public List<ExitDoor> Exits { get; } = [];

    public ModelTicketArea? Desk { get; private set; }

    /// <summary>The desk's sell zone; valid while <see cref="Desk"/> is set.</summary>
    public Bounds SellZone { get; private set; }

    public IReadOnlyList<ModelCleaningToggle> Stations => _stations.Stations;

    /// <summary>The studio lot's zones: stages, benches, deposits.</summary>
    public StudioSight Studio { get; } = new();

    public void Look()
    {
        Rooms.Clear();
        Sources.Clear();
        Drops.Clear();
        Exits.Clear();
        Studio.Clear();
        Desk = null;
        foreach (var zone in StackZones)
            LookAt(zone);
        foreach (var area in Areas)
            LookAt(area);
        _stations.Refresh();
    }

    /// <summary>The box of a station, from its own hit box or the collider on its object.</summary>
    public static Bounds? StationZone(ModelCleaningToggle station) =>
        (station.hitbox ?? station.GetComponent<Collider>())?.Bounds;

    private void LookAt(StackInteractor zone)
    {
        if (zone.Hitbox is not { } box)
            return;
        switch (zone.Model)
        {
            case ModelMovieRoom room when zone.property == nameof(ModelMovieRoom.ChannelStack):
                Rooms.Add(new RoomDoor(room, box.Bounds, FilmsOf(room)));
                break;
            case ModelStackableBatch batch when batch.definition is not null && zone.property == nameof(ModelStackableBatch.ChannelStackPop):
                Sources.Add(new ItemBatch(batch, box.Bounds));
                break;
            case ModelStackableBatch batch when batch.definition is not null && zone.property == nameof(ModelStackableBatch.ChannelStackPush):
                Drops.Add(new ItemBatch(batch, box.Bounds));
                break;
            default:
                Studio.LookAt(zone, box.Bounds);
                break;
        }
    }

    private void LookAt(TriggerArea area)
    {
        if (area.Hitbox is not { } box)
            return;
        switch (area.Model)
        {
            case ModelTicketArea desk when area.property == nameof(ModelTicketArea.ChannelTriggerSell):
                Desk = desk;
                SellZone = box.Bounds;
                break;
            case ModelNextLevelBuilding building when area.property == nameof(ModelNextLevelBuilding.ChannelNextLevelTrigger) && IsBuilt(building):
                Exits.Add(new ExitDoor(area, box.Bounds));
                break;
            default:
                Studio.LookAt(area, box.Bounds);
                break;
        }
    }

    private static bool IsBuilt(ModelNextLevelBuilding building) => building.node is not { } node || node.NodeLevel.Value > 0;

    private StackableDefinition[] FilmsOf(ModelMovieRoom room)
    {
        if (!_films.TryGetValue(room, out var films))
        {
            films = room.settings?.CreateVariants() ?? [];
            _films.Add(room, films);
        }

        return films;
    }
}
