using System.Numerics;
using Marquee.Commons.LevelManagement;
using Marquee.Commons.Looting;
using Marquee.Commons.Progression.LevelBar;
using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.Stacking.Points;
using Marquee.Content.Templates.Cinema;
using Marquee.Engine.Objects;
using Marquee.Game.Cleaning;
using Marquee.Game.Glossary;
using Marquee.Game.MovieRoom;
using Marquee.Game.TicketArea;
using Marquee.Game.Visitors;
using static Marquee.Content.Levels.LevelPlacing;

namespace Marquee.Content.Levels;

/// <summary>
/// Places, in the scene being built, what every cinema level has, each building with its upgrade area: the doors and
/// the visitors' spawner, the desk, the rooms, the snack bar, the cleaning corner, the player's upgrades, the next
/// level, the start coins and the level bar. The level places the rest with the same <see cref="Markers"/>.
/// </summary>
public sealed class CinemaPlacer(CinemaAssets assets, CinemaKit kit, float upgradeSeconds)
{
    /// <summary>What the camera looks at when a film joins the collection, in its room's space: the screen.</summary>
    public static readonly Vector3 UnlockView = new(0f, 2f, 2f);

    /// <summary>Every upgrade area placed in this build, the level's own included.</summary>
    public UpgradeAreas Markers { get; } = new(kit.Marker, upgradeSeconds);

    /// <summary>The exit door and the entrance door, and the spawner sending visitors in by the entrance and out by the exit.</summary>
    public static (VisitorSpawner Spawner, Transform Exit) Doors(ModelVisitor visitor, Vector3 spawn, Vector3 exit, float interval)
    {
        var way = LevelScaffold.Door("Exit", exit, "EXIT");
        var spawner = SpawnerTemplate.Place(visitor, spawn, way, interval);
        LevelScaffold.Door("Entrance", spawn, "ENTRANCE");
        return (spawner, way);
    }

    /// <summary>The desk at <paramref name="at"/>, its area titled <paramref name="label"/> at <paramref name="marker"/>.</summary>
    public ModelTicketArea Desk(ModelTicketArea template, Vector3 at, string label, Vector3 marker)
    {
        var desk = Place(template, at);
        Markers.Place(assets.Desk, label, "ticket", marker);
        return desk;
    }

    /// <summary>A room at <paramref name="at"/>, its area before its door: a room of rows of <paramref name="row"/> seats.</summary>
    public ModelMovieRoom Room(ModelMovieRoom template, ProgressionNode node, string label, string icon, Vector3 at, int row)
    {
        var room = Place(template, at);
        Markers.Place(node, label, icon, at + RoomTemplate.MarkerOffset(row));
        return room;
    }

    /// <summary>The snack bar and its popcorn machine, built together at the area at <paramref name="marker"/>.</summary>
    public (ModelShowcase Bar, ModelStackableSource Machine) SnackBar(ModelShowcase bar, ModelStackableSource machine, Vector3 at, Vector3 machineAt, Vector3 marker)
    {
        var placed = (Place(bar, at), Place(machine, machineAt));
        Markers.Place(assets.SnackBar, "SNACK BAR", "popcorn", marker);
        return placed;
    }

    /// <summary>The cleaning station, the cleaners' staff door and the area that hires them.</summary>
    public (ModelCleaningToggle Station, SpawnerWorkerCleaning Agency) Cleaning(Vector3 station, Vector3 agency, Vector3 marker)
    {
        var placed = (Place(kit.Station, station), Place(kit.Agency, agency));
        Markers.Place(assets.Cleaners, "CLEANER", "broom", marker);
        return placed;
    }

    /// <summary>The areas of the player's three upgrades.</summary>
    public void PlayerUpgrades(Vector3 carrying, Vector3 walking, Vector3 income)
    {
        Markers.Place(assets.Carrying, "CARRY MORE", "plus", carrying);
        Markers.Place(assets.Walking, "WALK FASTER", "arrow", walking);
        Markers.Place(assets.Income, "EARN MORE", "coin", income);
    }

    /// <summary>The building that leads to the next level, titled <paramref name="label"/>, and the area that builds it.</summary>
    public ModelNextLevelBuilding NextLevel(ModelNextLevelBuilding template, string label, Vector3 at, Vector3 marker)
    {
        var next = Place(template, at);
        Markers.Place(assets.NextLevel, label, "star", marker);
        return next;
    }

    /// <summary>The start coins at <paramref name="at"/>, then the level bar the HUD takes over.</summary>
    public (ModelLootPile Coins, ModelLevelProgressBar Bar) StartCoinsAndBar(Vector3 at) =>
        (Place(kit.StartCoins, at), LevelBarTemplate.Place(assets.ExperienceKey, assets.LevelExperience, assets.LevelBar));

    /// <summary>The camera turns to <paramref name="room"/>'s screen when <paramref name="unlocker"/>'s film joins the collection.</summary>
    public static ModelGlossaryUnlocker FilmView(ModelGlossaryUnlocker unlocker, ModelMovieRoom room) =>
        Place(unlocker, room.Transform.TransformPoint(UnlockView));
}
