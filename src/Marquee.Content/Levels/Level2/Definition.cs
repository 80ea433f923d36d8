using Marquee.Content.Templates.Cinema;

namespace Marquee.Content.Levels.Level2;

/// <summary>
/// Level 2, a bigger cinema beside a studio lot: the films are no longer taken off a shelf but shot on the lot's two
/// stages, from film stock the truck brings to the dock, costumes off the rail and scenery from the shed or the
/// workshop's bench, and carried to the cinema's three rooms. Workers, studio hands and a cameraman take the lot's
/// chores over one by one, until the next studio can be built. The one factory of the level, with its HUD and quest
/// queue, as the level loop plays it and as the "level2" fixture shows it.
/// </summary>
public sealed class Definition(CinemaKinds kinds, Tuning? tuning = null, string guidPrefix = Assets.Prefix)
    : LevelDefinition<Assets, Parts>(SceneName, new Assets(kinds, tuning ?? new Tuning(), guidPrefix))
{
    /// <summary>The level scene's name.</summary>
    public const string SceneName = "Level 2";

    private Kit? _kit;

    /// <summary>Made at the first build and kept, so pools and views of every later load share them.</summary>
    public Kit Kit => _kit ??= new Kit(Assets);

    protected override Parts PlaceWorld() => World.Build(Assets, Kit);

    protected override void PlaceQuests(Parts parts) => Quests.Place(Assets, parts);
}
