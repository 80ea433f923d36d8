using System.Numerics;
using Marquee.Commons.Camera;
using Marquee.Commons.Progression.LevelBar;
using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.Progression.Upgrades;
using Marquee.Content.Templates.Cinema;
using Marquee.Engine.Objects;
using Marquee.Engine.Scenes;
using Marquee.Game.Glossary;
using Marquee.Game.Visitors;

namespace Marquee.Content.Levels;

/// <summary>
/// Level 1, a small cinema: visitors come in by the entrance, queue at the ticket desk, perhaps at the snack bar,
/// watch the film in one of two rooms (6 and 8 seats) and leave by the exit. The player carries reels from the film
/// shelf to the rooms, sells tickets, collects the coins, stocks the snack bar, cleans up and spends at the upgrade
/// areas, until the next cinema can be built at the front right.
/// </summary>
public sealed class Level1Scene(Level1Assets assets) : ISceneBuilder
{
    /// <summary>How close the camera comes to the screen when the film joins the collection.</summary>
    public const float UnlockViewDistance = 14f;

    private Level1Templates? _templates;

    public string Name => "Level 1";

    public Level1Assets Assets => assets;

    /// <summary>Made at the first build and kept, so pools and views of every later load share them.</summary>
    public Level1Templates Templates => _templates ??= new Level1Templates(assets);

    /// <summary>Raised at the end of each build with what was placed, while the scene is not yet started.</summary>
    public event Action<Level1Parts>? Built;

    public void Build(Scene scene)
    {
        var t = Templates;
        var tuning = assets.Tuning;
        LevelScaffold.Floor(Level1Layout.FloorMin, Level1Layout.FloorMax);
        LevelScaffold.Walls(Level1Layout.FloorMin, Level1Layout.FloorMax, Level1Layout.Doors);
        LevelScaffold.Sun();
        LevelScaffold.Camera(Level1Layout.Overview, LevelScaffold.ViewDistance);
        Level1Decor.Build();

        var exit = Level1Decor.Door("Exit", Level1Layout.Exit, "EXIT");
        var spawner = new GameObject("Visitor Spawner").AddComponent<VisitorSpawner>();
        spawner.Transform.Position = Level1Layout.Spawn;
        spawner.template = t.Visitor;
        spawner.exitPoint = exit;
        spawner.cooldown = tuning.visitorInterval;
        Level1Decor.Door("Entrance", Level1Layout.Spawn, "ENTRANCE");

        var markers = new Dictionary<ProgressionNode, ModelUpgradeTrigger>();
        void Marker(ProgressionNode node, string label, string icon, Vector3 at) =>
            markers[node] = UpgradeMarkerTemplate.Place(t.Marker, node, label, icon, at, tuning.upgradeSeconds);

        var desk = Place(t.Desk, Level1Layout.Desk);
        Marker(assets.Desk, "TICKET DESK", "ticket", Level1Layout.DeskMarker);
        Marker(assets.Cashier, "CASHIER", "coin", Level1Layout.CashierMarker);
        var room1 = Place(t.Room1, Level1Layout.Room1);
        Marker(assets.Room1, "SCREEN 1", "clapper", Level1Layout.Room1 + RoomTemplate.MarkerOffset(Level1Templates.Room1Row));
        var room2 = Place(t.Room2, Level1Layout.Room2);
        Marker(assets.Room2, "SCREEN 2", "clapper", Level1Layout.Room2 + RoomTemplate.MarkerOffset(Level1Templates.Room2Row));
        var snackBar = Place(t.SnackBar, Level1Layout.SnackBar);
        var machine = Place(t.PopcornMachine, Level1Layout.PopcornMachine);
        Marker(assets.SnackBar, "SNACK BAR", "popcorn", Level1Layout.SnackMarker);
        var shelf = Place(t.FilmShelf, Level1Layout.FilmShelf);
        var station = Place(t.Station, Level1Layout.CleaningStation);
        var agency = Place(t.Agency, Level1Layout.CleanerAgency);
        Marker(assets.Cleaners, "CLEANER", "broom", Level1Layout.CleanersMarker);
        Marker(assets.Carrying, "CARRY MORE", "plus", Level1Layout.CarryingMarker);
        Marker(assets.Walking, "WALK FASTER", "arrow", Level1Layout.WalkingMarker);
        Marker(assets.Income, "EARN MORE", "coin", Level1Layout.IncomeMarker);
        var next = Place(t.NextCinema, Level1Layout.NextCinema);
        Marker(assets.NextLevel, "NEXT CINEMA", "star", Level1Layout.NextCinemaMarker);
        var coins = Place(t.StartCoins, Level1Layout.StartCoins);
        var bar = LevelBar();
        FilmUnlocker(room1.Transform.TransformPoint(new Vector3(0f, 2f, 2f)));
        var player = Place(t.Player, Level1Layout.PlayerStart);

        Built?.Invoke(new Level1Parts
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
            Markers = markers,
        });
    }

    /// <summary>The level's experience bar; the HUD shows it. When full it unlocks the next cinema.</summary>
    private ModelLevelProgressBar LevelBar()
    {
        var bar = new GameObject("Level Progress").AddComponent<ModelLevelProgressBar>();
        bar.saveId = assets.ExperienceKey;
        bar.totalExperience = assets.Tuning.levelExperience;
        bar.upgradeOnComplete = assets.LevelBar;
        return bar;
    }

    /// <summary>Where the camera turns to when the level's film is first screened and joins the collection.</summary>
    private void FilmUnlocker(Vector3 at)
    {
        var go = new GameObject("Film Unlock");
        go.Transform.Position = at;
        go.AddComponent<ModelGlossaryUnlocker>().definition = assets.Film;
        var view = new GameObject("View", go.Transform);
        view.Transform.LocalRotation = LevelScaffold.CameraRotation;
        view.AddComponent<CameraState>().distance = LevelScaffold.StateDistance(UnlockViewDistance);
        Bindings.Add<VMFocusCameraState>(view, nameof(ModelGlossaryUnlocker.CameraFocus));
    }

    private static T Place<T>(T template, Vector3 at) where T : Component
    {
        var placed = GameObject.Instantiate(template);
        placed.Transform.Position = at;
        return placed;
    }
}
