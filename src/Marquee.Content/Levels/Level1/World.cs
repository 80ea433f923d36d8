using System.Numerics;
using Marquee.Content.Templates.Cinema;
using static Marquee.Content.Levels.LevelPlacing;

namespace Marquee.Content.Levels.Level1;

/// <summary>
/// Places level 1's world in the scene being built: the lobby and its decor, the doors and the visitors' spawner,
/// the buildings with their upgrade areas, the start coins, the level bar, the film's unlock view and the player.
/// </summary>
public static class World
{
    /// <summary>What the camera looks at when the film joins the collection, in the first room's space: its screen.</summary>
    public static readonly Vector3 UnlockView = new(0f, 2f, 2f);

    public static Parts Build(Assets assets, Kit t)
    {
        ArgumentNullException.ThrowIfNull(assets);
        ArgumentNullException.ThrowIfNull(t);
        var tuning = assets.Tuning;
        LevelScaffold.Lobby(Layout.FloorMin, Layout.FloorMax, Layout.Doors, Layout.Overview);
        Decor.Build();

        var exit = LevelScaffold.Door("Exit", Layout.Exit, "EXIT");
        var spawner = SpawnerTemplate.Place(t.Visitor, Layout.Spawn, exit, tuning.visitorInterval);
        LevelScaffold.Door("Entrance", Layout.Spawn, "ENTRANCE");

        var markers = new UpgradeAreas(t.Marker, tuning.upgradeSeconds);

        var desk = Place(t.Desk, Layout.Desk);
        markers.Place(assets.Desk, "TICKET DESK", "ticket", Layout.DeskMarker);
        markers.Place(assets.Cashier, "CASHIER", "coin", Layout.CashierMarker);
        var room1 = Place(t.Room1, Layout.Room1);
        markers.Place(assets.Room1, "SCREEN 1", "clapper", Layout.Room1 + RoomTemplate.MarkerOffset(Kit.Room1Row));
        var room2 = Place(t.Room2, Layout.Room2);
        markers.Place(assets.Room2, "SCREEN 2", "clapper", Layout.Room2 + RoomTemplate.MarkerOffset(Kit.Room2Row));
        var snackBar = Place(t.SnackBar, Layout.SnackBar);
        var machine = Place(t.PopcornMachine, Layout.PopcornMachine);
        markers.Place(assets.SnackBar, "SNACK BAR", "popcorn", Layout.SnackMarker);
        var shelf = Place(t.FilmShelf, Layout.FilmShelf);
        var station = Place(t.Station, Layout.CleaningStation);
        var agency = Place(t.Agency, Layout.CleanerAgency);
        markers.Place(assets.Cleaners, "CLEANER", "broom", Layout.CleanersMarker);
        markers.Place(assets.Carrying, "CARRY MORE", "plus", Layout.CarryingMarker);
        markers.Place(assets.Walking, "WALK FASTER", "arrow", Layout.WalkingMarker);
        markers.Place(assets.Income, "EARN MORE", "coin", Layout.IncomeMarker);
        var next = Place(t.NextCinema, Layout.NextCinema);
        markers.Place(assets.NextLevel, "NEXT CINEMA", "star", Layout.NextCinemaMarker);
        var coins = Place(t.StartCoins, Layout.StartCoins);
        var bar = LevelBarTemplate.Place(assets.ExperienceKey, tuning.levelExperience, assets.LevelBar);
        Place(t.FilmUnlocker, room1.Transform.TransformPoint(UnlockView));
        var player = Place(t.Player, Layout.PlayerStart);

        return new Parts
        {
            Player = player,
            Desk = desk,
            Room1 = room1,
            Room2 = room2,
            SnackBar = snackBar,
            PopcornMachine = machine,
            FilmShelf = shelf,
            Station = station,
            Agency = agency,
            Spawner = spawner,
            Exit = exit,
            NextCinema = next,
            StartCoins = coins,
            LevelBar = bar,
            Markers = markers.Placed,
        };
    }
}
