using Marquee.Commons.Looting;
using Marquee.Commons.Stacking.Points;
using Marquee.Game.Cleaning;
using Marquee.Engine.Objects;
using Marquee.Game.TicketArea;
using Marquee.Game.Visitors;

namespace Marquee.Content.Levels;

/// <summary>What every cinema level's build places besides the player, its bar and its upgrade areas; each level adds its own.</summary>
public abstract class CinemaParts : LevelParts
{
    public required ModelTicketArea Desk { get; init; }

    public required ModelShowcase SnackBar { get; init; }

    public required ModelStackableSource PopcornMachine { get; init; }

    public required ModelCleaningToggle Station { get; init; }

    public required ModelLootPile StartCoins { get; init; }

    /// <summary>Where visitors come in, and the way out they leave by.</summary>
    public required VisitorSpawner Spawner { get; init; }

    public required Transform Exit { get; init; }
}
