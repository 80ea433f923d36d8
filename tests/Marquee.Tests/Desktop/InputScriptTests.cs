/*
 * Runs --script values through CommandLineParser, checking what a good script does to the device
 * frame and how a bad one is refused. A good script comes out of the parsed options and is applied
 * to one reused DeviceFrame, once per frame number.
 */
using Marquee.Desktop.CommandLine;
using Marquee.Desktop.Input;
using Marquee.Engine.Input;

namespace Marquee.Tests.Desktop;

public class InputScriptTests
{
    [Fact]
    public void A_script_taps_keys_and_pad_buttons_on_their_frames_and_holds_a_key_for_its_frames()
    {
        var parse = CommandLineParser.Parse(["--script", "2:key=Enter; 3:pad=start ;4:key=W*2"]);
        Assert.True(parse.Ok, parse.Error);
        var script = parse.Options!.Script!;
        var frame = new DeviceFrame();
        var seen = new List<string>();

        for (var n = 1; n <= 6; n++)
        {
            // Without the clear, presses from the frame before would still be listed.
            frame.Clear();
            script.Apply(frame, n);
            seen.Add($"{string.Join('+', frame.Pressed)}/{(frame.IsHeld(Key.W) ? "W" : "-")}/{(frame.PadUsed ? "pad" : frame.KeysUsed ? "keys" : "-")}");
        }

        // Entries read pressed/W held/device used. W*2 from frame 4 is pressed on 4 only but held
        // on 4 and 5, and holding alone does not count as using the keys.
        Assert.Equal(["/-/-", "Enter/-/keys", "GamepadStart/-/pad", "W/W/keys", "/W/-", "/-/-"], seen);
        Assert.False(frame.IsHeld(Key.Enter));
    }

    [Theory]
    [InlineData("", "--script needs a value")]
    [InlineData(";", "--script needs at least one step, like '60:key=Enter'")]
    [InlineData("60", "--script step 1 ('60'): write FRAME:key=NAME or FRAME:pad=NAME, with *FRAMES after the name to hold it")]
    [InlineData("0:key=F", "--script step 1 ('0:key=F'): the frame must be a whole number of at least 1, not '0'")]
    [InlineData("10:key=F;x:key=F", "--script step 2 ('x:key=F'): the frame must be a whole number of at least 1, not 'x'")]
    [InlineData("10:mouse=left", "--script step 1 ('10:mouse=left'): 'mouse' is neither key nor pad")]
    [InlineData("10:key=W*0", "--script step 1 ('10:key=W*0'): hold a key for a whole number of frames of at least 1, not '0'")]
    public void A_bad_script_is_refused_with_the_step_it_trips_on(string script, string message)
    {
        // The empty row passes the option with no value after it, not an empty value.
        var parse = CommandLineParser.Parse(script.Length == 0 ? ["--script"] : ["--script", script]);

        Assert.False(parse.Ok);
        Assert.Equal(message, parse.Error);
    }

    [Fact]
    public void An_unknown_key_name_lists_the_known_ones()
    {
        var parse = CommandLineParser.Parse(["--script", "10:pad=Z"]);

        // Only the start is compared, so names may be added at the end of the list.
        Assert.StartsWith("--script step 1 ('10:pad=Z'): no pad named 'Z' (known: a, b, x, y, start", parse.Error);
    }
}
