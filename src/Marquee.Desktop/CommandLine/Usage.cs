/*
 * Builds the help text from a fixed option list, the fixture names and the window's keys; the
 * names are read from FixtureCatalog each time Text is asked for, so that part follows the catalog
 * by itself.
 */
using Marquee.Content.Fixtures;

namespace Marquee.Desktop.CommandLine;

/// <summary>The help text printed by --help and after a bad command line.</summary>
internal static class Usage
{
    /// <summary>
    /// Written by hand, so a change to the options in CommandLineParser or to
    /// CommandLineOptions.DefaultHeadlessFrames (the 300 below) has to be repeated here. The
    /// indentation of the closing quotes is cut from each line, which leaves "usage:" at the left
    /// edge and the options two spaces in; a text line indented less than those quotes does not
    /// compile.
    /// </summary>
    private const string Options = """
        usage: marquee [options]
        (through dotnet run, put the options after --: dotnet run --project src/Marquee.Desktop -- --autoplay)

          --headless          run without a window on a manual clock (1/60 s a frame)
          --frames N          stop after N frames (headless default: 300)
          --seconds S         stop after S simulated seconds
          --warp S            in the window, play the first S seconds at full speed before showing the game
          --data-dir DIR      keep progress and screenshots in DIR
                              (default: $XDG_DATA_HOME/marquee or ~/.local/share/marquee)
          --reset             forget all progress before starting
          --seed N            seed the random generator, so a run can be replayed
          --screenshot FILE   save a PNG of the last frame (window only)
          --report FILE       write a JSON report of the run
          --fixture NAME      open a fixture scene instead of the level flow
          --autoplay          let the autoplayer play
          --script STEPS      replay key presses: "400:key=Enter;500:key=F;560:key=Esc;600:pad=A;700:key=W*60"
                              (on frame 400 tap Enter, ...; *N holds the key for N frames)
          -h, --help          show this text
        """;

    /// <summary>The options, the fixture names and the window's keys.</summary>
    public static string Text => $"""
        {Options}

        fixtures: {string.Join(", ", FixtureCatalog.Names)}

        in the window: WASD or arrows walk, Enter claims, F films, C finds the task, Esc closes a window or pauses,
        F11 fullscreen, F12 screenshot, ` debug console; a gamepad's A, Y, X, B and Start do the same
        """;
}
