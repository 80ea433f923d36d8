namespace Marquee.Content.Fixtures.Studio;

/// <summary>The studio's fixture scenes, as `--fixture NAME` opens them: a pavilion to play, and one that shoots by itself.</summary>
public static class StudioFixtures
{
    /// <summary>A pavilion with its suppliers, crew, room and the player.</summary>
    public const string Pavilion = "pavilion";

    /// <summary>The pavilion shooting film after film by itself, for the camera.</summary>
    public const string Shoot = "pavilion-shoot";

    /// <summary>Experience that fills the fixture's level bar.</summary>
    public const int LevelExperience = 10;

    /// <summary>Adds the fixtures to the catalog; each build makes its own assets, saved apart from every level.</summary>
    public static void Register()
    {
        FixtureCatalog.Register(Pavilion, static scene => new PavilionFixtureScene(new PavilionFixtureAssets()).Build(scene));
        FixtureCatalog.Register(Level2ShootFixture.Name, Level2ShootFixture.Build);
        FixtureCatalog.Register(Shoot, static scene => new PavilionFixtureScene(new PavilionFixtureAssets(PavilionFixtureAssets.GuidPrefix + "shoot_"), shootOnRepeat: true).Build(scene));
    }
}
