/*
 * Builds the level by copying the templates in `Kit` into the scene at the fixed spots in
 * `Layout`, with upgrade data and tuning taken from `Assets`. Single pieces go through the `Place`
 * overloads of `LevelPlacing`, while buildings that come with an upgrade area or a sign go through
 * one `CinemaPlacer`. The instances that later steps need are gathered into `Parts`; the rest
 * simply stay in the scene.
 */
using Marquee.Commons.Roulette;
using Marquee.Commons.Stacking.Points;
using Marquee.Content.Templates.Cinema;
using Marquee.Content.Ui.Meta;
using Marquee.Engine.Objects;
using static Marquee.Content.Levels.LevelPlacing;

namespace Marquee.Content.Levels.Level3;

/// <summary>
/// Places level 3's world in the scene being built: the floor, the cinema's walls and decor, the plaza, the visitors'
/// spawner at the kerb, the cinema's buildings with their upgrade areas, the menus' spots and windows, the start
/// coins, the level bar, the films' unlock views and the player.
/// </summary>
public static class World
{
    /// <summary>
    /// Each call places a full new set of objects, so call it once per built scene. The assets must
    /// already be in the round being played, because what is placed here reads the nodes' levels
    /// and prices.
    /// </summary>
    public static Parts Build(Assets assets, Kit t)
    {
        // Both checks come before the first object is placed, so a null argument throws with the
        // scene still untouched.
        ArgumentNullException.ThrowIfNull(assets);
        ArgumentNullException.ThrowIfNull(t);
        var tuning = assets.Tuning;
        LevelScaffold.Floor(Layout.FloorMin, Layout.FloorMax);
        LevelScaffold.Walls(Layout.BuildingMin, Layout.FloorMax, Layout.Doors);
        LevelScaffold.Sun();
        LevelScaffold.Camera(Layout.Overview, LevelScaffold.ViewDistance);
        Decor.Build();
        var plaza = Plaza.Build(t.Plaza);

        // The door comes before the spawner, which takes it as an argument.
        var exit = LevelScaffold.Door("Exit", Layout.Exit, "TAXI");
        var spawner = SpawnerTemplate.Place(t.Visitor, Layout.Spawn, exit, tuning.visitorInterval);

        // One placer serves the whole level, so its `Markers` are shared: the snack table and VIP
        // bar are set down with plain `Place` and need their own `markers.Place` call.
        var at = new CinemaPlacer(assets, t, tuning.upgradeSeconds);
        var markers = at.Markers;
        var desk = at.Desk(t.Desk, Layout.Desk, "BOX OFFICE", Layout.DeskMarker);
        var room1 = at.Room(t.Room1, assets.Room1, "SCREEN 1", "clapper", Layout.Room1, Kit.ScreenRow);
        var room2 = at.Room(t.Room2, assets.Room2, "SCREEN 2", "clapper", Layout.Room2, Kit.ScreenRow);
        var hall = at.Room(t.Hall, assets.Hall, "PREMIERE HALL", "star", Layout.Hall, Kit.HallRow);
        var (snackBar, machine) = at.SnackBar(t.SnackBar, t.PopcornMachine, Layout.SnackBar, Layout.PopcornMachine, Layout.SnackMarker);
        var shelf = Place(t.FilmShelf, Layout.FilmShelf, Layout.FilmShelfYaw);
        var vault = Place(t.Vault, Layout.Vault, Layout.VaultYaw);
        var table = Place(t.SnackTable, Layout.SnackTable);
        var jar = Place(t.CandyJar, Layout.CandyJar);
        markers.Place(assets.SnackTable, "SNACK TABLE", "star", Layout.SnackTableMarker);
        var vipBar = Place(t.VipBar, Layout.VipBar);
        markers.Place(assets.VipBar, "VIP BAR", "star", Layout.VipBarMarker);
        Place(t.Bin, Layout.Bin, Layout.BinYaw);
        var station = Place(t.Station, Layout.CleaningStation);
        Place(t.Agency, Layout.CleanerAgency, Layout.CleanerAgencyYaw);
        var next = at.NextLevel(t.NextCinema, "NEXT CINEMA", Layout.NextCinema, Layout.NextCinemaMarker);

        // The windows' instance is kept because the wheel is looked up inside it below.
        var staffRoom = CardsSpotView.Place(t.Menus.StaffSpot, Layout.StaffRoom);
        var dressingRoom = CardsSpotView.Place(t.Menus.SkillsSpot, Layout.DressingRoom);
        var windows = GameObject.Instantiate(t.Menus.Windows);
        GameObject.Instantiate(t.Menus.Boosters);

        // Film views need their rooms placed first. The unlockers are matched by index, 0 to
        // screen 1 and 1 to the premiere hall, so reordering `FilmUnlockers` swaps the rooms.
        var (coins, bar) = at.StartCoinsAndBar(Layout.StartCoins);
        CinemaPlacer.FilmView(t.FilmUnlockers[0], room1);
        CinemaPlacer.FilmView(t.FilmUnlockers[1], hall);
        var player = Place(t.Player, Layout.PlayerStart);

        // `includeInactive` lets the buyer and the wheel be found even while their objects are
        // switched off. The `!` checks nothing at run time, so both templates must contain these
        // components. `LevelHud.Place` later destroys the object of the bar it is handed.
        return new Parts
        {
            Player = player,
            Desk = desk,
            Room1 = room1,
            Room2 = room2,
            Hall = hall,
            SnackBar = snackBar,
            PopcornMachine = machine,
            FilmShelf = shelf,
            Vault = vault,
            SnackTable = table,
            CandyJar = jar,
            VipBar = vipBar,
            VipBuyer = vipBar.GetComponentInChildren<ModelStackableBuyer>(includeInactive: true)!,
            Station = station,
            Spawner = spawner,
            Exit = exit,
            NextCinema = next,
            StartCoins = coins,
            StaffRoom = staffRoom,
            DressingRoom = dressingRoom,
            Wheel = windows.GetComponentInChildren<ModelRoulette>(includeInactive: true)!,
            Plaza = plaza,
            LevelBar = bar,
            Markers = markers.Placed,
        };
    }
}
