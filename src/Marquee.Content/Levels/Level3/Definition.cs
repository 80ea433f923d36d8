using Marquee.Content.Templates.Cinema;

namespace Marquee.Content.Levels.Level3;

/// <summary>
/// Level 3, premiere night: visitors step out at the kerb and walk the red carpet into the cinema, queue at the box
/// office and watch the everyday film in two screens, or the premiere in the Premiere Hall, whose every screening earns
/// a spin of the prize wheel. The player hooks up the velvet ropes, leads the fans to the carpet, merges candies into
/// combos at the snack table for the VIP bar, hires staff and learns skills at the cards spots, and collects passive
/// income and boosters, until the next cinema can be built on the plaza: it leads back to the start of the loop. The
/// one factory of the level, with its HUD and quest queue, as the level loop plays it and as the "level3" fixture shows it.
/// </summary>
public sealed class Definition(CinemaKinds kinds, Tuning? tuning = null, string guidPrefix = Assets.Prefix)
    : LevelDefinition<Assets, Parts>(SceneName, new Assets(kinds, tuning ?? new Tuning(), guidPrefix))
{
    /// <summary>The level scene's name.</summary>
    public const string SceneName = "Level 3";

    private Kit? _kit;

    /// <summary>Made at the first build and kept, so pools and views of every later load share them.</summary>
    public Kit Kit => _kit ??= new Kit(Assets);

    protected override Parts PlaceWorld() => World.Build(Assets, Kit);

    protected override void PlaceQuests(Parts parts) => Quests.Place(Assets, parts);
}
