/*
 * Checks which command lines the parser accepts, in both the spaced and the name=value form, and
 * the exact message for each one it refuses. The accepting tests assert Ok before they read
 * Options, with Error as the failure text. The refusing test compares Error in full, so rewording
 * a message means changing its row here.
 */
using Marquee.Desktop.CommandLine;

namespace Marquee.Tests.Desktop;

public class CommandLineParserTests
{
    [Fact]
    public void Reads_every_option()
    {
        var parse = CommandLineParser.Parse(["--headless", "--frames", "90", "--data-dir", "/tmp/x", "--reset", "--seed", "-7", "--report", "r.json", "--fixture", "stack", "--autoplay"]);

        Assert.True(parse.Ok, parse.Error);
        var o = parse.Options!;
        Assert.True(o.Headless);
        Assert.Equal(90, o.Frames);
        Assert.Equal("/tmp/x", o.DataDir);
        Assert.True(o.Reset);
        // The value starts with a dash but stands as its own argument, so the parser must take -7
        // as the seed and not as an option.
        Assert.Equal(-7, o.Seed);
        Assert.Equal("r.json", o.Report);
        Assert.Equal("stack", o.Fixture);
        Assert.True(o.Autoplay);
    }

    [Fact]
    public void Accepts_name_equals_value_and_simulated_seconds()
    {
        var parse = CommandLineParser.Parse(["--seconds=2.5", "--screenshot=shot.png"]);

        Assert.True(parse.Ok, parse.Error);
        Assert.Equal(2.5, parse.Options!.Seconds);
        Assert.Equal("shot.png", parse.Options.Screenshot);
        // An option that is not given stays false; here it must, because a screenshot is refused
        // together with --headless.
        Assert.False(parse.Options.Headless);
    }

    /// <summary>
    /// The first value of each row is the expected message and the rest form the command line. A
    /// value is missing both at the end of the line and when another option follows, so --headless
    /// is not swallowed as the value of --frames. In contrast, -5 is read as a value and then
    /// refused for being below 1, and an empty text after the equals sign counts as a bad path, not
    /// a missing one.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--fly'", "--fly")]
    [InlineData("unexpected argument 'play'", "play")]
    [InlineData("--frames needs a value", "--frames")]
    [InlineData("--frames needs a value", "--frames", "--headless")]
    [InlineData("--frames needs a whole number of at least 1, not 'ten'", "--frames", "ten")]
    [InlineData("--frames needs a whole number of at least 1, not '-5'", "--frames", "-5")]
    [InlineData("--frames needs a whole number of at least 1, not '0'", "--frames", "0")]
    [InlineData("--seconds needs a number of seconds above 0, not 'NaN'", "--seconds", "NaN")]
    [InlineData("--seed needs a whole number, not '1.5'", "--seed", "1.5")]
    [InlineData("--frames is given twice", "--frames", "1", "--frames", "2")]
    [InlineData("give either --frames or --seconds, not both", "--frames", "1", "--seconds", "2")]
    [InlineData("--screenshot needs the window; leave out --headless", "--headless", "--screenshot", "a.png")]
    [InlineData("--screenshot writes a PNG; give a file ending in .png, not 'a.jpg'", "--screenshot", "a.jpg")]
    [InlineData("--screenshot needs a path in plain ASCII letters, not 'caf\u00e9.png'", "--screenshot", "caf\u00e9.png")]
    [InlineData("--data-dir needs a usable path, not ''", "--data-dir=")]
    [InlineData("--data-dir needs a usable path, not ' '", "--data-dir", " ")]
    [InlineData("--report needs a usable path, not '\t'", "--report=\t")]
    [InlineData("--headless takes no value", "--headless=yes")]
    [InlineData("--warp is for the window; a headless run is already as fast as it goes", "--headless", "--warp", "60")]
    [InlineData("--warp needs a number of seconds above 0, not '-3'", "--warp=-3")]
    public void Refuses_bad_lines_with_one_clear_message(string message, params string[] args)
    {
        var parse = CommandLineParser.Parse(args);

        Assert.False(parse.Ok);
        Assert.Equal(message, parse.Error);
    }
}
