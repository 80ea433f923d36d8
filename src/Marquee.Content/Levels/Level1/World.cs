using Marquee.Content.Templates.Cinema;
using static Marquee.Content.Levels.LevelPlacing;

namespace Marquee.Content.Levels.Level1;

/// <summary>
/// Places level 1's world in the scene being built: the lobby and its decor, the street and lawns outside, the signs,
/// the doors and the visitors' spawner, the buildings with their upgrade areas, the start coins, the level bar, the
/// film's unlock view and the player.
/// </summary>
public static class World
{
    public static Parts Build(Assets assets, Kit t)
    {
        ArgumentNullException.ThrowIfNull(assets);
        ArgumentNullException.ThrowIfNull(t);
        var tuning = assets.Tuning;
        LevelScaffold.Lobby(Layout.FloorMin, Layout.FloorMax, Layout.Doors, Layout.Overview);
        Decor.Build();
        t.Outdoors.Place(Layout.Street, Layout.Lawns, Layout.FrontView);
        t.Signs.Place();

        var (spawner, exit) = CinemaPlacer.Doors(t.Visitor, Layout.Spawn, Layout.Exit, tuning.visitorInterval);
        var at = new CinemaPlacer(assets, t, tuning.upgradeSeconds);
        var desk = at.Desk(t.Desk, Layout.Desk, "TICKET DESK", Layout.DeskMarker);
        at.Markers.Place(assets.Cashier, "CASHIER", "coin", Layout.CashierMarker);
        var room1 = at.Room(t.Room1, assets.Room1, "SCREEN 1", "clapper", Layout.Room1, Kit.Room1Row);
        var room2 = at.Room(t.Room2, assets.Room2, "SCREEN 2", "clapper", Layout.Room2, Kit.Room2Row);
        var (snackBar, machine) = at.SnackBar(t.SnackBar, t.PopcornMachine, Layout.SnackBar, Layout.PopcornMachine, Layout.SnackMarker);
        var shelf = Place(t.FilmShelf, Layout.FilmShelf);
        var (station, agency) = at.Cleaning(Layout.CleaningStation, Layout.CleanerAgency, Layout.CleanersMarker);
        at.PlayerUpgrades(Layout.CarryingMarker, Layout.WalkingMarker, Layout.IncomeMarker);
        var next = at.NextLevel(t.NextCinema, "NEXT CINEMA", Layout.NextCinema, Layout.NextCinemaMarker);
        var (coins, bar) = at.StartCoinsAndBar(Layout.StartCoins);
        CinemaPlacer.FilmView(t.FilmUnlockers[0], room1);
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
            Markers = at.Markers.Placed,
        };
    }
}
