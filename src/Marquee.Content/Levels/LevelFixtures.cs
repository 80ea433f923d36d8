using Marquee.Content.Fixtures;
using Marquee.Content.Templates.Cinema;

namespace Marquee.Content.Levels;

/// <summary>The levels' fixture scenes, as `--fixture NAME` opens them: a level on its own, and a small cinema.</summary>
public static class LevelFixtures
{
    /// <summary>Level 1 with its HUD and quests, without the level loop.</summary>
    public const string Level1 = "level1";

    /// <summary>A small cinema built from level 1's templates.</summary>
    public const string Cinema = "cinema";

    /// <summary>Adds the fixtures to the catalog; each build makes its own assets, saved apart from the real level.</summary>
    public static void Register()
    {
        FixtureCatalog.Register(Level1, static scene => PlayableLevel1.Create(NewAssets(Level1Assets.GuidPrefix)).Build(scene));
        FixtureCatalog.Register(Cinema, static scene => new CinemaFixtureScene(NewAssets("cinema_")).Build(scene));
    }

    private static Level1Assets NewAssets(string prefix) => new(new CinemaKinds(), new Level1Tuning(), prefix);
}
