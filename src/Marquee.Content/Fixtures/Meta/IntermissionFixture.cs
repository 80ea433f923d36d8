using Marquee.Content.Templates.Cinema;
using Marquee.Content.Ui;
using Marquee.Engine.Preferences;
using Marquee.Engine.Rendering;
using Marquee.Engine.Scenes;
using Marquee.Game.Glossary;
using Marquee.Game.MovieRoom;

namespace Marquee.Content.Fixtures.Meta;

/// <summary>
/// The rewarded path of an upgrade area: the player stands on one it cannot afford, the plate announces the
/// intermission while it fills, and then the intermission plays the collection's films, one of them already
/// screened; at its end the upgrade is granted with its bonus.
/// </summary>
public static class IntermissionFixture
{
    public const string Name = "intermission";

    /// <summary>More than the fixture's balance: the area can only be had through the intermission.</summary>
    public const int LoungePrice = 5000;

    /// <summary>Seconds the area fills in.</summary>
    public const float FillSeconds = 2f;

    public static void Build(Scene scene)
    {
        const string prefix = "fixture_intermission_";
        var stage = new MetaStage(prefix);
        var lounge = stage.Node("Lounge", 0, null, LoungePrice);
        var bar = stage.Node("Bar", 0, null, 0);
        ModelMovieFilm[] films =
        [
            CinemaKinds.Film("The Popcorn Heist", prefix + "film_1", 5, Color.Hex("#D94A3D")),
            CinemaKinds.Film("Midnight Matinee", prefix + "film_2", 8, Color.Hex("#3E6BB5")),
            CinemaKinds.Film("Reel Love", prefix + "film_3", 12, Color.Hex("#C0508A")),
            CinemaKinds.Film("Curtain Call", prefix + "film_4", 15, Color.Hex("#4FAE5A")),
        ];

        // The first film is in the collection already: written where the collection will read it.
        Prefs.Store.SetInt(ServiceGlossary.KeyPrefix + films[0].guid, 1);
        var player = stage.Place(balance: false);
        Hud.Build(null, new HudSettings { currency = stage.Coin, levelSaveId = prefix + "experience", levelExperience = 100, levelCompleteNode = bar, films = films });
        UpgradeMarkerTemplate.Place(UpgradeMarkerTemplate.Build(), lounge, "LOUNGE", "star", player.Transform.Position, FillSeconds);
    }
}
