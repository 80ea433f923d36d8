using System.Numerics;
using Marquee.Commons.Looting;
using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.Progression.Upgrades;
using Marquee.Content.Templates.Cinema;
using Marquee.Content.Templates.World.Cloth;
using Marquee.Engine.Objects;
using Marquee.Game.Cleaning;
using Marquee.Game.Glossary;
using Marquee.Game.MovieRoom;
using Marquee.Game.Visitors;

namespace Marquee.Content.Levels;

/// <summary>
/// The templates every cinema level is placed from, made once from its assets, and how it makes its rooms: seats that
/// puff when dirty, rooms whose screen sparkles as a film starts, the cleaners, the upgrade area, the start coins and a
/// film unlocker for each of the level's films. Each level's kit adds its own buildings.
/// </summary>
public abstract class CinemaKit
{
    /// <param name="cleanerRest">Where hired cleaners wait, in the space of the staff door they come from.</param>
    protected CinemaKit(CinemaAssets assets, Vector3 cleanerRest, int startCoins)
    {
        ArgumentNullException.ThrowIfNull(assets);
        Effects = new CinemaEffects();
        Seat = SeatTemplate.Build();
        CinemaEffects.OnFlag(Seat.GameObject, nameof(CinemaSeat.IsDirty), Effects.Puff);
        Station = CleaningTemplates.Station();
        Cleaner = CleaningTemplates.Worker();
        Agency = CleaningTemplates.Agency(Cleaner, cleanerRest);
        Agency.node = assets.Cleaners;
        Marker = UpgradeMarkerTemplate.Build();
        StartCoins = StartCoinsTemplate.Build(assets.StartCoins, assets.Money, startCoins);
        FilmUnlockers = [.. assets.Films.Select(FilmUnlockerTemplate.Build)];
    }

    public CinemaEffects Effects { get; }

    public CinemaSeat Seat { get; }

    public ModelCleaningToggle Station { get; }

    public ModelWorkerCleaning Cleaner { get; }

    /// <summary>The cleaners' staff door: one cleaner per level of its node.</summary>
    public SpawnerWorkerCleaning Agency { get; }

    public ModelUpgradeTrigger Marker { get; }

    public ModelLootPile StartCoins { get; }

    /// <summary>Where the camera turns when each film of the level joins the collection, in the films' order.</summary>
    public ModelGlossaryUnlocker[] FilmUnlockers { get; }

    /// <summary>A room of <paramref name="seats"/> seats in rows of <paramref name="row"/>, built by <paramref name="node"/>, whose screen sparkles as a film starts.</summary>
    protected ModelMovieRoom Room(string title, int seats, int row, ProgressionNode node, ProjectorSettings projector, float[] screening)
    {
        var room = RoomTemplate.Build(title, seats, row, projector, Seat, screening);
        room.node = node;
        CinemaEffects.OnFlag(room.Transform.Find("Built/Screen")!.GameObject, nameof(ModelMovieRoom.IsPlaying), Effects.Sparkle);
        return room;
    }

    /// <summary>A velvet curtain in the doorway of each of <paramref name="rooms"/>, shown once the room is built.</summary>
    protected static void HangCurtains(params ModelMovieRoom[] rooms)
    {
        foreach (var room in rooms)
            CurtainTemplates.HangInDoorway(room, CurtainTemplates.DoorCurtain());
    }

    /// <summary>Confetti over each of <paramref name="buildings"/> whenever it is built or upgraded.</summary>
    protected void Celebrate(params Component[] buildings)
    {
        foreach (var building in buildings)
            Effects.CelebrateUpgrades(building);
    }
}
