using Marquee.Content.Templates.Cinema;

namespace Marquee.Content.Levels.Level1;

/// <summary>
/// Level 1, a small cinema: visitors come in by the entrance, queue at the ticket desk, perhaps at the snack bar,
/// watch the film in one of two rooms (6 and 8 seats) and leave by the exit. The player carries reels from the film
/// shelf to the rooms, sells tickets, collects the coins, stocks the snack bar, cleans up and spends at the upgrade
/// areas, until the next cinema can be built at the front right. The one factory of the level, with its HUD and
/// quest queue, as the level loop plays it and as the "level1" fixture shows it.
/// </summary>
public sealed class Definition(CinemaKinds kinds, Tuning? tuning = null, string guidPrefix = Assets.Prefix)
    : LevelDefinition<Assets, Parts>(SceneName, new Assets(kinds, tuning ?? new Tuning(), guidPrefix))
{
    /// <summary>The level scene's name.</summary>
    public const string SceneName = "Level 1";

    private Kit? _kit;

    /// <summary>Made at the first build and kept, so pools and views of every later load share them.</summary>
    public Kit Kit => _kit ??= new Kit(Assets);

    protected override Parts PlaceWorld() => World.Build(Assets, Kit);

    protected override void PlaceQuests(Parts parts) => Quests.Place(Assets, parts);
}
