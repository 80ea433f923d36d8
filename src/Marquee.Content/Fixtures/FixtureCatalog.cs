using Marquee.Commons.LevelManagement;
using Marquee.Content.Fixtures.Cinema;
using Marquee.Content.Fixtures.Production;
using Marquee.Content.Fixtures.World;
using Marquee.Content.Levels;
using Marquee.Content.Scenes;
using Marquee.Content.Templates.Cinema;
using Marquee.Content.Ui;
using Marquee.Engine.Scenes;

namespace Marquee.Content.Fixtures;

/// <summary>The fixture scenes by name, as `--fixture NAME` and the scenario tests open them.</summary>
public static class FixtureCatalog
{
    private static readonly Dictionary<string, Action<Scene>> Builders = new(StringComparer.OrdinalIgnoreCase)
    {
        ["empty"] = scene => new EmptyLevelScene("empty").Build(scene),
        ["cinema-road"] = static _ => CinemaRoad(),
        [HudShowcase.FixtureName] = HudShowcase.Build,
        [Meta.BoostersFixture.Name] = Meta.BoostersFixture.Build,
        [Meta.CardsFixture.Name] = Meta.CardsFixture.Build,
        [Meta.IntermissionFixture.Name] = Meta.IntermissionFixture.Build,
        [Meta.PassiveIncomeFixture.Name] = Meta.PassiveIncomeFixture.Build,
        [Meta.RouletteFixture.Name] = Meta.RouletteFixture.Build,
        [CinemaFixtureScene.FixtureName] = static scene => new CinemaFixtureScene(new Levels.Level1.Assets(new CinemaKinds(), new Levels.Level1.Tuning(), CinemaFixtureScene.GuidPrefix)).Build(scene),
        [LookAtFixture.Name] = static _ => LookAtFixture.Build(),
        [ToggleAreasFixture.Name] = static _ => ToggleAreasFixture.Build(),
        [TransientLabelsFixture.Name] = static _ => TransientLabelsFixture.Build(),
        [ConveyorFixture.Name] = static _ => ConveyorFixture.Build(),
        [FollowersFixture.Name] = static _ => FollowersFixture.Build(),
        [TrafficFixture.Name] = static _ => TrafficFixture.Build(),
        [RopesFixture.Name] = static _ => RopesFixture.Build(),
        [ClothFixture.Name] = static _ => ClothFixture.Build(),
        [GrassFixture.Name] = static _ => GrassFixture.Build(),
        [ConverterFixture.Name] = ConverterFixture.Build,
        [MergerFixture.Name] = MergerFixture.Build,
        [WorkersFixture.Name] = WorkersFixture.Build,
        [DeliveryFixture.Name] = DeliveryFixture.Build,
        [PartialUpgradeFixture.Name] = PartialUpgradeFixture.Build,
        [Premiere.PremiereCarpetFixture.Name] = Premiere.PremiereCarpetFixture.Build,
    };

    // Each level opens on its own too; each build makes its own assets.
    static FixtureCatalog()
    {
        foreach (var level in LevelOrder.Levels)
            Builders[level.FixtureName] = scene => level.Create(new CinemaKinds()).Build(scene);
        Studio.StudioFixtures.Register();
    }

    /// <summary>The visitor's road: a desk, a room of six seats, a snack bar, a spawner and a carrier, in the light.</summary>
    private static void CinemaRoad()
    {
        _ = new CinemaFixture(seats: 6, snackCounters: 1);
        LevelScaffold.Sun();
        LevelScaffold.Camera(CinemaFixture.DeskPosition, LevelScaffold.ViewDistance);
    }

    /// <summary>Every fixture name, sorted.</summary>
    public static IReadOnlyList<string> Names => [.. Builders.Keys.Order(StringComparer.OrdinalIgnoreCase)];

    public static bool Contains(string name) => Builders.ContainsKey(name);

    /// <summary>Adds a fixture; content that ships more fixtures registers them here.</summary>
    public static void Register(string name, Action<Scene> build) => Builders[name] = build;

    /// <summary>The fixture's scene; the level loop is left out so the fixture plays on its own.</summary>
    public static ISceneBuilder Create(string name, GlobalServices services) =>
        Builders.TryGetValue(name, out var build)
            ? new FixtureScene(name, services, build)
            : throw new ArgumentException($"Unknown fixture '{name}'. Known fixtures: {string.Join(", ", Names)}", nameof(name));
}
