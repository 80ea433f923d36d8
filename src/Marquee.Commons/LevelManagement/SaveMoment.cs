namespace Marquee.Commons.LevelManagement;

/// <summary>The moments at which progress is written at once rather than with the next coalesced write.</summary>
public enum SaveMoment
{
    /// <summary>A quest was completed: its progress and its rewards must not be paid twice after a restart.</summary>
    QuestClaimed,

    /// <summary>A level was finished and the next one is about to load.</summary>
    LevelEnded,

    /// <summary>Something was bought (a node gained a level): the price and the level go to disk together.</summary>
    Purchase,

    /// <summary>The game was paused or its window lost focus: the player may not come back.</summary>
    Pause,

    /// <summary>The program is ending: closed, quit, or asked to stop by a signal.</summary>
    Quit,

    /// <summary>The player wiped the progress.</summary>
    ProgressReset,
}
