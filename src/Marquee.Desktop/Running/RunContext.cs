using Marquee.Core.Hosting;
using Marquee.Desktop.CommandLine;
using Marquee.Engine.Preferences;
using Marquee.Engine.Randomness;
using Marquee.Engine.Scenes;
using Marquee.Engine.Timing;

namespace Marquee.Desktop.Running;

/// <summary>
/// What both kinds of run share: the options, the data folder, progress, the log counter, the output, the stop signals, and the scene
/// a caller brought to show in place of the game (null for the game itself).
/// </summary>
internal sealed record RunContext(CommandLineOptions Options, string DataFolder, IPreferenceStore Preferences, LogCounter Log, ProgramOutput Output, StopSignals Stop, ISceneBuilder? Scene = null)
{
    /// <summary>
    /// How the game's engine is hosted: on <paramref name="clock"/> and <paramref name="calendar"/> (null: a manual
    /// calendar moving with the clock, so headless runs replay), with the data folder's progress and the log the
    /// program already writes; <paramref name="reseed"/> false keeps the generator's sequence (a restart in place).
    /// </summary>
    public HostSettings Host(IClock clock, bool reseed = true, ICalendarClock? calendar = null) => new()
    {
        Clock = clock,
        Calendar = calendar,
        Preferences = Preferences,
        Seed = reseed ? Options.Seed ?? Rng.DefaultSeed : null,
    };
}
