using Marquee.Content.Templates.Cinema;

namespace Marquee.Content.Levels;

/// <summary>
/// One level of the play order: the name it opens under on its own (`--fixture NAME`, without the level loop), its
/// scene's name, and how it is made from the kinds every level shares.
/// </summary>
public sealed record LevelEntry(string FixtureName, string SceneName, Func<CinemaKinds, LevelDefinition> Create);
