using System.Numerics;
using Marquee.Commons.Stacking.Points;
using Marquee.Commons.Stacking.Stacks;
using Marquee.Content.Templates.Cinema;
using Marquee.Content.Ui;
using Marquee.Engine.Mathematics;
using Marquee.Engine.Objects;
using Marquee.Engine.Scenes;
using Marquee.Game.Pavilion;
using Marquee.Game.Player;

namespace Marquee.Content.Fixtures.Studio;

/// <summary>
/// A film pavilion on its own: the stage with its zones, three suppliers of film stock and props, the crew trailer
/// with its call board, a screening room for the new films, upgrade areas for the stage, the cameraman and the crew,
/// start coins and the player, under the HUD. With <c>shootOnRepeat</c> the stage shoots by itself, film after film,
/// for the camera: its cameraman and a studio hand are hired, its inputs are fed straight from feeders, and a cart
/// takes each film away; there is no player, and the camera looks at the stage.
/// </summary>
public sealed class PavilionFixtureScene(PavilionFixtureAssets assets, bool shootOnRepeat = false) : ISceneBuilder
{
    /// <summary>Coins waiting on the floor, enough for a few upgrades.</summary>
    public const int StartCoins = 300;

    /// <summary>Seconds a feeder takes per item.</summary>
    public const float FeedSeconds = 0.3f;

    /// <summary>How far the repeating shoot's camera stands from the stage.</summary>
    public const float ShootViewDistance = 20f;

    private PavilionFixtureTemplates? _templates;

    public string Name => shootOnRepeat ? StudioFixtures.Shoot : StudioFixtures.Pavilion;

    public PavilionFixtureAssets Assets => assets;

    /// <summary>Made at the first build and kept, so pools and views of every later load share them.</summary>
    public PavilionFixtureTemplates Templates => _templates ??= new PavilionFixtureTemplates(assets);

    /// <summary>Raised at the end of each build with what was placed, while the scene is not yet started.</summary>
    public event Action<PavilionFixtureParts>? Built;

    public void Build(Scene scene)
    {
        var t = Templates;
        LevelScaffold.Floor(PavilionFixtureLayout.FloorMin, PavilionFixtureLayout.FloorMax);
        LevelScaffold.Sun();
        if (shootOnRepeat)
        {
            assets.Cameraman.NodeLevel.Value = Math.Max(1, assets.Cameraman.NodeLevel.Value);
            assets.Crew.NodeLevel.Value = Math.Max(1, assets.Crew.NodeLevel.Value);
        }

        var pavilion = Place(t.Pavilion, PavilionFixtureLayout.Pavilion);
        var supplies = new ModelStackableSource[t.Supplies.Length];
        for (var i = 0; i < supplies.Length; i++)
        {
            supplies[i] = Place(t.Supplies[i], PavilionFixtureLayout.Supplies[i]);
            supplies[i].Transform.Rotation = MathX.Euler(0f, 180f, 0f);
        }

        var trailer = Place(t.Trailer, PavilionFixtureLayout.Trailer);
        var room = Place(t.Room, PavilionFixtureLayout.Room);
        FilmUnlockers(t, room.Transform.TransformPoint(new Vector3(0f, 2f, 2f)));
        Markers(t);
        Hud.Build(null, HudSettings());
        var parts = shootOnRepeat ? RepeatingShoot(pavilion) : Playable(t, pavilion);
        Built?.Invoke(new PavilionFixtureParts
        {
            Pavilion = pavilion,
            Supplies = supplies,
            Room = room,
            Trailer = trailer,
            Player = parts.Player,
            FilmCart = parts.Cart,
        });
    }

    private (ModelPlayer? Player, ModelStack? Cart) Playable(PavilionFixtureTemplates t, ModelPavilion pavilion)
    {
        LevelScaffold.Camera(PavilionFixtureLayout.PlayerStart, LevelScaffold.ViewDistance);
        Place(t.StartCoins, PavilionFixtureLayout.StartCoins);
        return (Place(t.Player, PavilionFixtureLayout.PlayerStart), null);
    }

    /// <summary>Feeders fill the stage's inputs, a cart in the result zone takes each film away, and the camera looks on.</summary>
    private (ModelPlayer? Player, ModelStack? Cart) RepeatingShoot(ModelPavilion pavilion)
    {
        LevelScaffold.Camera(PavilionFixtureLayout.StageView, ShootViewDistance);
        StageFeeders.Feed(pavilion, assets.Supplies, FeedSeconds);
        return (null, StageFeeders.Cart(PavilionFixtureLayout.ResultZone, assets.Supplies));
    }

    private void Markers(PavilionFixtureTemplates t)
    {
        const float seconds = 1.5f;
        UpgradeMarkerTemplate.Place(t.Marker, assets.StageLevel, "UPGRADE STAGE", "star", PavilionFixtureLayout.StageMarker, seconds);
        UpgradeMarkerTemplate.Place(t.Marker, assets.Cameraman, "CAMERAMAN", "camera", PavilionFixtureLayout.CameramanMarker, seconds);
        UpgradeMarkerTemplate.Place(t.Marker, assets.Crew, "STUDIO HAND", "plus", PavilionFixtureLayout.CrewMarker, seconds);
    }

    /// <summary>Where the camera turns when a studio film is first screened and joins the collection: over the room.</summary>
    private void FilmUnlockers(PavilionFixtureTemplates t, Vector3 at)
    {
        foreach (var unlocker in t.FilmUnlockers)
            Place(unlocker, at);
    }

    private HudSettings HudSettings() => new()
    {
        currency = assets.Money,
        levelSaveId = assets.ExperienceKey,
        levelExperience = StudioFixtures.LevelExperience,
        levelCompleteNode = assets.LevelBar,
        films = assets.Studio.Films,
    };

    private static T Place<T>(T template, Vector3 at) where T : Component
    {
        var placed = GameObject.Instantiate(template);
        placed.Transform.Position = at;
        return placed;
    }
}
