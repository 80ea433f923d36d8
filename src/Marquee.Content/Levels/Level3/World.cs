using System.Numerics;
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
    /// <summary>What the camera looks at when a film joins the collection, in a room's space: its screen.</summary>
    public static readonly Vector3 UnlockView = new(0f, 2f, 2f);

    public static Parts Build(Assets assets, Kit t)
    {
        ArgumentNullException.ThrowIfNull(assets);
        ArgumentNullException.ThrowIfNull(t);
        var tuning = assets.Tuning;
        LevelScaffold.Floor(Layout.FloorMin, Layout.FloorMax);
        LevelScaffold.Walls(Layout.BuildingMin, Layout.FloorMax, Layout.Doors);
        LevelScaffold.Sun();
        LevelScaffold.Camera(Layout.Overview, LevelScaffold.ViewDistance);
        Decor.Build();
        var plaza = Plaza.Build(t.Plaza);

        var exit = LevelScaffold.Door("Exit", Layout.Exit, "TAXI");
        var spawner = SpawnerTemplate.Place(t.Visitor, Layout.Spawn, exit, tuning.visitorInterval);

        var markers = new UpgradeAreas(t.Marker, tuning.upgradeSeconds);
        var desk = Place(t.Desk, Layout.Desk);
        markers.Place(assets.Desk, "BOX OFFICE", "ticket", Layout.DeskMarker);
        var room1 = Place(t.Room1, Layout.Room1);
        markers.Place(assets.Room1, "SCREEN 1", "clapper", Layout.Room1 + RoomTemplate.MarkerOffset(Kit.ScreenRow));
        var room2 = Place(t.Room2, Layout.Room2);
        markers.Place(assets.Room2, "SCREEN 2", "clapper", Layout.Room2 + RoomTemplate.MarkerOffset(Kit.ScreenRow));
        var hall = Place(t.Hall, Layout.Hall);
        markers.Place(assets.Hall, "PREMIERE HALL", "star", Layout.Hall + RoomTemplate.MarkerOffset(Kit.HallRow));
        var snackBar = Place(t.SnackBar, Layout.SnackBar);
        var machine = Place(t.PopcornMachine, Layout.PopcornMachine);
        markers.Place(assets.SnackBar, "SNACK BAR", "popcorn", Layout.SnackMarker);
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
        var next = Place(t.NextCinema, Layout.NextCinema);
        markers.Place(assets.NextLevel, "NEXT CINEMA", "star", Layout.NextCinemaMarker);

        var staffRoom = CardsSpotView.Place(t.Menus.StaffSpot, Layout.StaffRoom);
        var dressingRoom = CardsSpotView.Place(t.Menus.SkillsSpot, Layout.DressingRoom);
        var windows = GameObject.Instantiate(t.Menus.Windows);
        GameObject.Instantiate(t.Menus.Boosters);

        var coins = Place(t.StartCoins, Layout.StartCoins);
        var bar = LevelBarTemplate.Place(assets.ExperienceKey, tuning.levelExperience, assets.LevelBar);
        Place(t.FilmUnlockers[0], room1.Transform.TransformPoint(UnlockView));
        Place(t.FilmUnlockers[1], hall.Transform.TransformPoint(UnlockView));
        var player = Place(t.Player, Layout.PlayerStart);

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
