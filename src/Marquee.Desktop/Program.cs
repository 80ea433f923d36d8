using Marquee.Desktop.CommandLine;
using Marquee.Desktop.Hosting;
using Marquee.Desktop.Running;
using Marquee.Desktop.Window;
using Marquee.Engine.Logging;
using Marquee.Engine.Scenes;

namespace Marquee.Desktop;

/// <summary>The program: reads the command line, prepares the data folder and runs the game headless or in the window.</summary>
public static class Program
{
    /// <summary>Exit code of a command line the program cannot follow.</summary>
    public const int BadCommandLine = 2;

#pragma warning disable RS0030 // the program is the one place that talks to the console
    public static int Main(string[] args) => Run(args, new ProgramOutput(Console.Out, Console.Error));

    /// <summary>
    /// Runs the program's command line with <paramref name="scene"/> in place of the game, in the window or headless:
    /// the benchmarks bring their own scenes to the real window code this way.
    /// </summary>
    public static int ShowScene(IReadOnlyList<string> args, ISceneBuilder scene) => Run(args, new ProgramOutput(Console.Out, Console.Error), scene);
#pragma warning restore RS0030

    internal static int Run(IReadOnlyList<string> args, ProgramOutput output, ISceneBuilder? scene = null)
    {
        WallTimer.MarkProgramStart();
        var parse = CommandLineParser.Parse(args);
        if (!parse.Ok)
        {
            output.Error.WriteLine($"marquee: {parse.Error}");
            output.Error.WriteLine();
            output.Error.WriteLine(Usage.Text);
            return BadCommandLine;
        }

        var options = parse.Options!;
        if (options.Help)
        {
            output.Out.WriteLine(Usage.Text);
            return 0;
        }

        var folder = DataFolder.Resolve(options.DataDir, Environment.GetEnvironmentVariable);
        if (!DataFolder.TryCreate(folder, out var folderError))
        {
            output.Error.WriteLine($"marquee: {folderError}");
            return BadCommandLine;
        }

        // The log listens before the preferences open, so what opening them had to mend reaches the terminal and the report.
        var counter = new LogCounter();
        var console = new ConsoleLogSink(output, showInfo: !options.Headless);
        Log.AddSink(counter);
        Log.AddSink(console);
        try
        {
            var prefs = PreferenceStoreFactory.Open(folder, out var prefsError);
            if (prefs is null)
            {
                output.Error.WriteLine($"marquee: {prefsError}");
                return BadCommandLine;
            }

            // Wiped in memory; the save policy writes it with the game's first save.
            if (options.Reset)
                prefs.DeleteAll();
            using var stop = StopSignals.Listen();
            var context = new RunContext(options, folder, prefs, counter, output, stop, scene);
            return options.Headless ? HeadlessRunner.Run(context) : WindowRunner.Run(context);
        }
        finally
        {
            Log.RemoveSink(console);
            Log.RemoveSink(counter);
        }
    }
}
