using System.Numerics;
using Marquee.Content.Templates.Cinema;
using static Marquee.Content.Levels.LevelPlacing;

namespace Marquee.Content.Levels.Level2;

/// <summary>
/// Places level 2's world in the scene being built: the lobby and its decor, the doors and the visitors' spawner,
/// the cinema's buildings, the studio lot, every upgrade area, the start coins, the level bar, the films' unlock
/// views and the player.
/// </summary>
public static class World
{
    /// <summary>What the camera looks at when a film joins the collection, in the middle room's space: its screen.</summary>
    public static readonly Vector3 UnlockView = new(0f, 2f, 2f);

    /// <summary>The suppliers and the workshop turn their trays to the stages.</summary>
    public const float FacingStages = 180f;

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
        markers.Place(assets.Room1, "SCREEN 1", "clapper", Layout.Room1 + RoomTemplate.MarkerOffset(Kit.SmallRow));
        var room2 = Place(t.Room2, Layout.Room2);
        markers.Place(assets.Room2, "SCREEN 2", "clapper", Layout.Room2 + RoomTemplate.MarkerOffset(Kit.SmallRow));
        var room3 = Place(t.Room3, Layout.Room3);
        markers.Place(assets.Room3, "SCREEN 3", "clapper", Layout.Room3 + RoomTemplate.MarkerOffset(Kit.BigRow));
        var snackBar = Place(t.SnackBar, Layout.SnackBar);
        var machine = Place(t.PopcornMachine, Layout.PopcornMachine);
        markers.Place(assets.SnackBar, "SNACK BAR", "popcorn", Layout.SnackMarker);
        var station = Place(t.Station, Layout.CleaningStation);
        Place(t.Agency, Layout.CleanerAgency);
        markers.Place(assets.Cleaners, "CLEANER", "broom", Layout.CleanersMarker);
        markers.Place(assets.Carrying, "CARRY MORE", "plus", Layout.CarryingMarker);
        markers.Place(assets.Walking, "WALK FASTER", "arrow", Layout.WalkingMarker);
        markers.Place(assets.Income, "EARN MORE", "coin", Layout.IncomeMarker);

        var deposits = new PartialAreas(t.PartialMarker);
        var s = t.Studio;
        var stage1 = Place(s.Stage1, Layout.Stage1);
        markers.Place(assets.Stage1, "STAGE 1", "clapper", Layout.Stage1Marker);
        markers.Place(assets.Stage1Level, "NEW FILM", "star", Layout.Stage1LevelMarker);
        markers.Place(assets.Cameraman, "CAMERAMAN", "camera", Layout.CameramanMarker);
        var stage2 = Place(s.Stage2, Layout.Stage2);
        deposits.Place(assets.Stage2, "STAGE 2", "clapper", Layout.Stage2Marker);
        markers.Place(assets.Stage2Level, "NEW FEATURE", "star", Layout.Stage2LevelMarker);
        var trailer = Place(s.Trailer, Layout.Trailer);
        markers.Place(assets.StudioHands, "STUDIO HAND", "plus", Layout.StudioHandsMarker);
        var rail = Place(s.CostumeRail, Layout.CostumeRail, FacingStages);
        var shed = Place(s.SceneryShed, Layout.SceneryShed, FacingStages);
        var workshop = Place(s.Workshop, Layout.Workshop, FacingStages);
        markers.Place(assets.WorkshopBuilding, "WORKSHOP", "plus", Layout.WorkshopMarker);
        markers.Place(assets.WorkshopSpeed, "FASTER WORK", "arrow", Layout.WorkshopSpeedMarker);
        var yard = Place(s.TimberYard, Layout.TimberYard, FacingStages);
        var dock = Place(s.Dock, Layout.Dock);
        Place(s.Bin, Layout.Bin);
        var crew = Place(s.CrewRoom, Layout.CrewRoom);
        markers.Place(assets.Crew, "STACK WORKER", "plus", Layout.CrewMarker);

        var next = Place(t.NextStudio, Layout.NextStudio);
        markers.Place(assets.NextLevel, "NEXT STUDIO", "star", Layout.NextStudioMarker);
        var coins = Place(t.StartCoins, Layout.StartCoins);
        var bar = LevelBarTemplate.Place(assets.ExperienceKey, tuning.levelExperience, assets.LevelBar);
        foreach (var unlocker in t.FilmUnlockers)
            Place(unlocker, room2.Transform.TransformPoint(UnlockView));
        var player = Place(t.Player, Layout.PlayerStart);

        return new Parts
        {
            Player = player,
            Desk = desk,
            Rooms = [room1, room2, room3],
            SnackBar = snackBar,
            PopcornMachine = machine,
            Station = station,
            Stage1 = stage1,
            Stage2 = stage2,
            CostumeRail = rail,
            SceneryShed = shed,
            Workshop = workshop,
            TimberYard = yard,
            Dock = dock,
            CrewRoom = crew,
            Trailer = trailer,
            Deposits = deposits.Placed,
            NextStudio = next,
            StartCoins = coins,
            LevelBar = bar,
            Markers = markers.Placed,
        };
    }
}
