/*
 * Turns the argument list into an options record or a single error line. Parse walks the list once
 * from left to right: Split separates a name from a value joined by '=', Parse settles where the
 * value comes from, and a helper picked by the option's name converts it. A helper reports failure
 * through its out error, and the first error ends the walk. Combine runs only after the whole list
 * is read, because it judges pairs of options, whichever came first.
 */
using System.Globalization;
using Marquee.Desktop.Input;

namespace Marquee.Desktop.CommandLine;

/// <summary>Reads the program's arguments; every mistake gets one clear line naming the option.</summary>
internal static class CommandLineParser
{
    public static CommandLineParse Parse(IReadOnlyList<string> args)
    {
        var options = new CommandLineOptions();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            // The short form is rewritten before the split, so "-h --help" counts as the same
            // option given twice.
            var (name, inline) = Split(args[i] == "-h" ? "--help" : args[i]);
            if (!name.StartsWith("--", StringComparison.Ordinal))
                return CommandLineParse.Failure($"unexpected argument '{args[i]}'");
            // Names are compared without their values, so "--seed 1 --seed=2" is refused rather
            // than letting the later value win.
            if (!seen.Add(name))
                return CommandLineParse.Failure($"{name} is given twice");
            // An option with a value must stand both here and in the switch below; left out here,
            // its inline value is refused and its converter gets an empty string. Unknown names
            // count as taking none, so "--foo=1" is answered with "takes no value".
            var takesValue = name is "--frames" or "--seconds" or "--data-dir" or "--seed" or "--screenshot" or "--report" or "--fixture" or "--script" or "--warp";
            if (!takesValue && inline is not null)
                return CommandLineParse.Failure($"{name} takes no value");
            string value = string.Empty;
            if (takesValue)
            {
                // An inline value is taken as it is, even empty, and left to the converter to
                // judge. A separate one is consumed by the ++i, so the loop does not read it again
                // as an option. "--seed -5" works because only a double dash marks the next
                // option; a value that itself begins with "--" has to be joined with '='.
                if (inline is not null)
                    value = inline;
                else if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    value = args[++i];
                else
                    return CommandLineParse.Failure($"{name} needs a value");
            }

            string? error = null;
            switch (name)
            {
                case "--headless": options = options with { Headless = true }; break;
                case "--reset": options = options with { Reset = true }; break;
                case "--autoplay": options = options with { Autoplay = true }; break;
                case "--help": options = options with { Help = true }; break;
                case "--frames": options = options with { Frames = PositiveInt(name, value, out error) }; break;
                case "--seconds": options = options with { Seconds = PositiveSeconds(name, value, out error) }; break;
                case "--warp": options = options with { Warp = PositiveSeconds(name, value, out error) }; break;
                case "--seed": options = options with { Seed = AnyInt(name, value, out error) }; break;
                case "--data-dir": options = options with { DataDir = CheckPath(name, value, out error) }; break;
                case "--report": options = options with { Report = CheckPath(name, value, out error) }; break;
                case "--screenshot": options = options with { Screenshot = CheckScreenshot(name, value, out error) }; break;
                case "--fixture": options = options with { Fixture = CheckName(name, value, out error) }; break;
                case "--script": options = options with { Script = InputScript.Parse(value, out error) }; break;
                default: return CommandLineParse.Failure($"unknown option '{args[i]}'");
            }

            // On failure the converter's null is already in the options copy, so leaving here
            // keeps it from passing for an option that was not given.
            if (error is not null)
                return CommandLineParse.Failure(error);
        }

        return Combine(options);
    }

    private static CommandLineParse Combine(CommandLineOptions options)
    {
        // Help skips the pair checks, so "--help --frames 5 --seconds 2" still succeeds, while
        // "--help --frames 0" has already failed in Parse.
        if (options.Help)
            return CommandLineParse.Success(options);
        if (options.Frames is not null && options.Seconds is not null)
            return CommandLineParse.Failure("give either --frames or --seconds, not both");
        if (options.Headless && options.Screenshot is not null)
            return CommandLineParse.Failure("--screenshot needs the window; leave out --headless");
        if (options.Headless && options.Warp is not null)
            return CommandLineParse.Failure("--warp is for the window; a headless run is already as fast as it goes");
        return CommandLineParse.Success(options);
    }

    private static (string Name, string? Inline) Split(string arg)
    {
        var eq = arg.IndexOf('=', StringComparison.Ordinal);
        // Only the first '=' splits, so "--script=400:key=Enter" keeps "400:key=Enter" whole. An
        // index above 2 demands a name after the dashes: "--=x" stays in one piece and ends as an
        // unknown option.
        return eq > 2 && arg.StartsWith("--", StringComparison.Ordinal) ? (arg[..eq], arg[(eq + 1)..]) : (arg, null);
    }

    private static int? PositiveInt(string name, string value, out string? error)
    {
        error = null;
        // Text too large for an int fails to parse and gets the same message as "0" or "abc".
        if (int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n >= 1)
            return n;
        error = $"{name} needs a whole number of at least 1, not '{value}'";
        return null;
    }

    private static double? PositiveSeconds(string name, string value, out string? error)
    {
        error = null;
        // The invariant culture makes "0.5" read alike on every machine. The finite check turns
        // away "Infinity", which would pass the test above 0.
        if (double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && double.IsFinite(s) && s > 0)
            return s;
        error = $"{name} needs a number of seconds above 0, not '{value}'";
        return null;
    }

    private static int? AnyInt(string name, string value, out string? error)
    {
        error = null;
        // Zero and negative numbers are accepted here, unlike in PositiveInt.
        if (int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n))
            return n;
        error = $"{name} needs a whole number, not '{value}'";
        return null;
    }

    private static string? CheckPath(string name, string value, out string? error)
    {
        error = null;
        // Blanks alone name no folder anyone meant: " " would become a folder called " " beside the program.
        if (string.IsNullOrWhiteSpace(value) || value.AsSpan().IndexOfAny(Path.GetInvalidPathChars()) >= 0)
        {
            error = $"{name} needs a usable path, not '{value}'";
            return null;
        }

        return value;
    }

    // Raylib writes files through ANSI paths, so a screenshot path must be plain ASCII.
    private static string? CheckScreenshot(string name, string value, out string? error)
    {
        var path = CheckPath(name, value, out error);
        if (path is null)
            return null;
        if (!path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            error = $"{name} writes a PNG; give a file ending in .png, not '{value}'";
        else if (!IsAscii(path))
            error = $"{name} needs a path in plain ASCII letters, not '{value}'";
        // The error is still null from CheckPath unless one of the two tests above set it.
        return error is null ? path : null;
    }

    private static string? CheckName(string name, string value, out string? error)
    {
        // Only the form is checked; a name that matches no fixture passes.
        error = value.Length == 0 || value.Any(char.IsWhiteSpace) ? $"{name} needs a scene name without spaces, not '{value}'" : null;
        return error is null ? value : null;
    }

    private static bool IsAscii(string text)
    {
        foreach (var c in text)
        {
            // Characters outside the basic plane are refused too, since both halves of a surrogate
            // pair lie above 127.
            if (c > 127)
                return false;
        }

        return true;
    }
}
