using Marquee.Engine.Frames;

namespace Marquee.Desktop.Session;

/// <summary>The running game as the program sees it: the engine, and where the level flow stands.</summary>
internal interface IGameSession
{
    EngineRuntime Runtime { get; }

    /// <summary>The level manager's level number.</summary>
    int Level { get; }

    /// <summary>Class name of the level manager's current state; empty while there is none yet.</summary>
    string LevelStateName { get; }

    /// <summary>Frames a second the level manager asks for.</summary>
    int TargetFrameRate { get; }

    /// <summary>Where the run stands in a player's words, for the run's last line: "level 1 playing".</summary>
    string Describe();
}
