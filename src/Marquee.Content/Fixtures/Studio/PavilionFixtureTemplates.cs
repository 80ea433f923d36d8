/*
 * Turns the fixture's assets into ready-to-clone templates, all inside the constructor.
 * PavilionFixtureScene creates one instance at its first build, keeps it, and clones the templates
 * at their layout positions on each build. Level-dependent pieces are tied here to progression
 * nodes from the assets, so clones follow the same nodes.
 */
using Marquee.Commons.Looting;
using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.Progression.Upgrades;
using Marquee.Commons.Stacking.Points;
using Marquee.Content.Templates.Cinema;
using Marquee.Content.Templates.Studio;
using Marquee.Game.Glossary;
using Marquee.Game.MovieRoom;
using Marquee.Game.Pavilion;
using Marquee.Game.Player;
using Marquee.Game.WorkerPavilion;

namespace Marquee.Content.Fixtures.Studio;

/// <summary>The templates the pavilion fixture is placed from, made once from its assets.</summary>
public sealed class PavilionFixtureTemplates
{
    /// <summary>Seats of the fixture's room, and per row.</summary>
    public const int RoomSeats = 6;

    public const int RoomRow = 3;

    /// <summary>Seconds a screening lasts, by room level.</summary>
    public static readonly float[] Screening = [0f, 6f];

    public PavilionFixtureTemplates(PavilionFixtureAssets assets)
    {
        var studio = assets.Studio;
        // One level table serves all three suppliers: entry 0 holds nothing, entry 1 keeps 3 items
        // at 0.5 seconds each. The supplies node starts at level 1.
        var supply = PavilionFixtureAssets.Supply(PavilionFixtureAssets.SupplyStock, PavilionFixtureAssets.SupplySeconds);
        Pavilion = PavilionTemplate.Build(assets.Pavilion);
        Worker = PavilionWorkerTemplates.Worker();
        // Needs the worker template built just above; the rest point is in the trailer's own
        // space.
        Trailer = PavilionWorkerTemplates.Trailer(Worker, PavilionFixtureLayout.CrewRest);
        // The crew node's level is the number of hands hired, from 0 up to 2 through its two
        // prices.
        Trailer.node = assets.Crew;
        Supplies =
        [
            StudioSupplies.FilmStock(assets.Supplies, studio.FilmStock, supply),
            StudioSupplies.Costumes(assets.Supplies, studio.Costumes, supply),
            StudioSupplies.Scenery(assets.Supplies, studio.Scenery, supply),
        ];
        Room = RoomTemplate.Build("SCREEN 1", RoomSeats, RoomRow, assets.Projector, SeatTemplate.Build(), Screening);
        Room.node = assets.Room;
        Marker = UpgradeMarkerTemplate.Build();
        FilmUnlockers = [.. studio.Films.Select(FilmUnlockerTemplate.Build)];
        // 300 coins do not cover every upgrade, which together cost 60 + 120 + 80 + 40 + 70 = 370.
        StartCoins = StartCoinsTemplate.Build(assets.StartCoins, assets.Money, PavilionFixtureScene.StartCoins);
        // Walking, carrying and income, in that order, indexed by node level; the player node
        // starts at 1, giving 5, 12 and 1.
        Player = PlayerTemplate.Build(
            new ProgressionChannel<float>(assets.Player, [0f, PavilionFixtureAssets.Walking]),
            new ProgressionChannel<int>(assets.Player, [0, PavilionFixtureAssets.Carrying]),
            new ProgressionChannel<float>(assets.Player, [0f, 1f]));
    }

    public ModelPavilion Pavilion { get; }

    public ModelWorkerPavilion Worker { get; }

    public SpawnerWorkerPavilion Trailer { get; }

    /// <summary>Film stock, costumes and scenery, in that order.</summary>
    public ModelStackableSource[] Supplies { get; }

    public ModelMovieRoom Room { get; }

    public ModelUpgradeTrigger Marker { get; }

    /// <summary>One per studio film, in the films' order.</summary>
    public ModelGlossaryUnlocker[] FilmUnlockers { get; }

    public ModelLootPile StartCoins { get; }

    /// <summary>
    /// Built for the repeating shoot too, but cloned only in the playable variant.
    /// </summary>
    public ModelPlayer Player { get; }
}
