namespace Marquee.Desktop.Session;

/// <summary>How the program names the level manager's states: by class in the report, in a player's words on the last line.</summary>
internal static class LevelStates
{
    /// <summary>The state of a level being played.</summary>
    public const string PlayStateClass = "SLevelManagerLevelPlay";

    public const string Playing = "playing";

    public static bool IsPlaying(string stateName) => stateName == PlayStateClass;

    /// <summary>What the level flow is doing, as a player would say it: "loading", "playing", "finished"...</summary>
    public static string Describe(string stateName) => stateName switch
    {
        PlayStateClass => Playing,
        "SLevelManagerLevelLoad" => "loading",
        "SLevelManagerLevelWin" => "finished",
        _ => "starting",
    };

    /// <summary>The level as the player counts it: the level manager counts from 0, the screen from 1.</summary>
    public static int Shown(int level) => level + 1;
}
