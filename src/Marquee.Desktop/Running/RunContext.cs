using Marquee.Desktop.CommandLine;
using Marquee.Engine.Preferences;

namespace Marquee.Desktop.Running;

/// <summary>What both kinds of run share: the options, the data folder, progress, the log counter, the output and the stop signals.</summary>
internal sealed record RunContext(CommandLineOptions Options, string DataFolder, IPreferenceStore Preferences, LogCounter Log, ProgramOutput Output, StopSignals Stop);
