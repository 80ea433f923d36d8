namespace Marquee.Desktop.Session;

/// <summary>How the program names the level manager's states in its output.</summary>
internal static class LevelStates
{
    /// <summary>The state of a level being played.</summary>
    public const string PlayStateClass = "SLevelManagerLevelPlay";

    public static bool IsPlaying(string stateName) => stateName == PlayStateClass;

    /// <summary>"playing" for the play state, else the state's class name ("none" before there is one).</summary>
    public static string Describe(string stateName) =>
        IsPlaying(stateName) ? "playing" : stateName.Length == 0 ? "none" : stateName;
}
