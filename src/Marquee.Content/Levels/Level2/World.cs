/*
 * Builds level 2's scene in one pass and returns handles to the placed objects that later code
 * works with. Build takes prices and timings from the assets, templates from the kit and positions
 * from Layout, and places the lobby and scenery first, then the cinema through a CinemaPlacer, the
 * studio lot through Place, and the player last. Upgrade areas are gathered on the way in two
 * collectors, the placer's markers and a separate PartialAreas, and both are read once placing is
 * over. Scenery is placed without being kept, so it can't be reached through the returned Parts.
 */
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
    /// <summary>The suppliers and the workshop turn their trays to the stages.</summary>
    public const float FacingStages = 180f;

    public static Parts Build(Assets assets, Kit t)
    {
        // Both arguments are checked before anything is placed, so a null stops the build with the
        // scene still untouched.
        ArgumentNullException.ThrowIfNull(assets);
        ArgumentNullException.ThrowIfNull(t);
        var tuning = assets.Tuning;
        LevelScaffold.Lobby(Layout.FloorMin, Layout.FloorMax, Layout.Doors, Layout.Overview);
        Decor.Build();
        t.Outdoors.Place(Layout.Street, Layout.Lawns, Layout.FrontView);
        t.Signs.Place();
        Backlot.Build(t);

        var (spawner, exit) = CinemaPlacer.Doors(t.Visitor, Layout.Spawn, Layout.Exit, tuning.visitorInterval);
        var at = new CinemaPlacer(assets, t, tuning.upgradeSeconds);
        var markers = at.Markers;
        var desk = at.Desk(t.Desk, Layout.Desk, "TICKET DESK", Layout.DeskMarker);
        markers.Place(assets.Cashier, "CASHIER", "coin", Layout.CashierMarker);
        // The placed rooms are kept in locals because they are used twice: in screen order in
        // Parts.Rooms, and room2 again for the film views.
        var room1 = at.Room(t.Room1, assets.Room1, "SCREEN 1", "clapper", Layout.Room1, Kit.SmallRow);
        var room2 = at.Room(t.Room2, assets.Room2, "SCREEN 2", "clapper", Layout.Room2, Kit.SmallRow);
        var room3 = at.Room(t.Room3, assets.Room3, "SCREEN 3", "clapper", Layout.Room3, Kit.BigRow);
        var (snackBar, machine) = at.SnackBar(t.SnackBar, t.PopcornMachine, Layout.SnackBar, Layout.PopcornMachine, Layout.SnackMarker);
        // The second result is dropped, so Parts carries only the station.
        var (station, _) = at.Cleaning(Layout.CleaningStation, Layout.CleanerAgency, Layout.CleanersMarker);
        at.PlayerUpgrades(Layout.CarryingMarker, Layout.WalkingMarker, Layout.IncomeMarker);

        var deposits = new PartialAreas(t.PartialMarker);
        var s = t.Studio;
        var stage1 = Place(s.Stage1, Layout.Stage1);
        markers.Place(assets.Stage1, "STAGE 1", "clapper", Layout.Stage1Marker);
        markers.Place(assets.Stage1Level, "NEW FILM", "star", Layout.Stage1LevelMarker);
        markers.Place(assets.Cameraman, "CAMERAMAN", "camera", Layout.CameramanMarker);
        var stage2 = Place(s.Stage2, Layout.Stage2);
        // Stage 2's area goes through the PartialAreas built on t.PartialMarker, so look for it in
        // Parts.Deposits; stage 1's goes through markers.
        deposits.Place(assets.Stage2, "STAGE 2", "clapper", Layout.Stage2Marker);
        markers.Place(assets.Stage2Level, "NEW FEATURE", "star", Layout.Stage2LevelMarker);
        var trailer = Place(s.Trailer, Layout.Trailer);
        markers.Place(assets.StudioHands, "STUDIO HAND", "plus", Layout.StudioHandsMarker);
        // The rail, shed, workshop and timber yard are turned by FacingStages, 180; the stages,
        // trailer, dock, bin and crew room pass no turn.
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

        var next = at.NextLevel(t.NextStudio, "NEXT STUDIO", Layout.NextStudio, Layout.NextStudioMarker);
        var (coins, bar) = at.StartCoinsAndBar(Layout.StartCoins);
        // Each film unlocker gets its view at room2, so this has to run after that room is placed;
        // with no unlockers nothing is added.
        foreach (var unlocker in t.FilmUnlockers)
            CinemaPlacer.FilmView(unlocker, room2);
        var player = Place(t.Player, Layout.PlayerStart);

        // Deposits and Markers are read after the last Place call; an area placed below this point
        // could be missing from them.
        return new Parts
        {
            Player = player,
            Desk = desk,
            Spawner = spawner,
            Exit = exit,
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
