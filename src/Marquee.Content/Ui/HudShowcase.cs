using Marquee.Commons.Looting;
using Marquee.Commons.Progression.Nodes;
using Marquee.Content.Scenes;
using Marquee.Engine.Scenes;
using Marquee.Game.MovieRoom;

namespace Marquee.Content.Ui;

/// <summary>
/// A fixture that shows the HUD over an empty floor, with some money, some experience and a few films, one of them
/// already in the collection, so its look can be judged in the window.
/// </summary>
public static class HudShowcase
{
    /// <summary>Name the fixture is registered under.</summary>
    public const string FixtureName = "hud";

    /// <summary>Coins credited when the fixture opens.</summary>
    public const int Coins = 1250;

    /// <summary>Experience on the bar when the fixture opens.</summary>
    public const int Experience = 45;

    /// <summary>The sample task in the quest panel, its count and its target.</summary>
    public const string TaskTitle = "Sell 4 tickets at the ticket desk";

    public const int TaskDone = 3;

    public const int TaskTarget = 4;

    private static readonly LootableDefinition Coin = new() { name = "Coin", guid = "showcase_coin", iconLabel = HudSprites.Coin };

    private static readonly ProgressionNode LevelNode = new() { name = "Showcase Level", guid = "showcase_level", upgrades = [new NodeLevelInfo()] };

    private static readonly ModelMovieFilm[] Films =
    [
        new() { name = "The Popcorn Heist", guid = "showcase_film_1", ticketCost = 5 },
        new() { name = "Midnight Matinee", guid = "showcase_film_2", ticketCost = 8 },
        new() { name = "Reel Love", guid = "showcase_film_3", ticketCost = 12 },
        new() { name = "Curtain Call", guid = "showcase_film_4", ticketCost = 15 },
    ];

    public static void Build(Scene scene)
    {
        new EmptyLevelScene(FixtureName).Build(scene);
        LevelNode.Load();
        var settings = new HudSettings { currency = Coin, levelSaveId = "showcase_xp", levelExperience = 100, levelCompleteNode = LevelNode, films = Films };
        var hud = Hud.Build(null, settings);
        hud.AddComponent<HudShowcaseFill>().settings = settings;
    }
}
