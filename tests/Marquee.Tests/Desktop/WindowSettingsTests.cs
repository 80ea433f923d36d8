/*
 * Checks the window's settings and timing logic without opening a window. Settings are read and
 * written through a preferences store in memory, and a second ProgramSettings on the same store
 * stands for the next start of the program. WindowClock is driven by a ManualClock, GameView by
 * plain sizes and WindowFocus by lists of states, so each result can be worked out by hand.
 */
using Marquee.Desktop.Settings;
using Marquee.Desktop.Window;
using Marquee.Engine.Preferences;
using Marquee.Engine.Timing;

namespace Marquee.Tests.Desktop;

public class WindowSettingsTests
{
    private readonly MemoryPreferences _prefs = new();

    [Theory]
    [InlineData(1600, 900, 1600, 900)]
    [InlineData(320, 200, ProgramSettings.DefaultWidth, ProgramSettings.DefaultHeight)]
    [InlineData(-5, 900, ProgramSettings.DefaultWidth, ProgramSettings.DefaultHeight)]
    [InlineData(100000, 900, ProgramSettings.DefaultWidth, ProgramSettings.DefaultHeight)]
    public void A_remembered_window_size_is_kept_unless_no_window_could_have_it(int width, int height, int openWidth, int openHeight)
    {
        _prefs.SetInt(WindowSizeSetting.WidthKey, width);
        _prefs.SetInt(WindowSizeSetting.HeightKey, height);

        // The keys are set first and the settings built after. Width and height stand or fall
        // together: -5 by 900 gives the default for both, though 900 alone would do.
        var size = new ProgramSettings(_prefs).WindowSize;

        Assert.Equal((openWidth, openHeight), (size.Width, size.Height));
    }

    [Fact]
    public void A_resized_window_is_remembered_but_not_one_below_the_smallest()
    {
        var size = new ProgramSettings(_prefs).WindowSize;

        size.Remember(1024, 600);
        // Too small, so it is ignored and the 1024 by 600 before it stays remembered.
        size.Remember(200, 100);

        var again = new ProgramSettings(_prefs).WindowSize;
        Assert.Equal((1024, 600), (again.Width, again.Height));
    }

    [Fact]
    public void Settings_come_back_after_the_progress_is_wiped()
    {
        var settings = new ProgramSettings(_prefs);
        settings.Music.Value = 0.2f;
        settings.Fullscreen.Value = true;
        settings.WindowSize.Remember(1000, 700);

        _prefs.DeleteAll();
        // The wipe empties the whole store, settings included; Restore writes back the values that
        // this object still holds, and the new ProgramSettings below finds them there.
        settings.Restore();

        var again = new ProgramSettings(_prefs);
        Assert.Equal(0.2f, again.Music.Value, 3);
        Assert.True(again.Fullscreen.Value);
        Assert.Equal(1000, again.WindowSize.Width);
    }

    [Fact]
    public void The_window_clock_stands_still_while_held_and_does_not_jump_back()
    {
        var real = new ManualClock(0.5);
        var clock = new WindowClock(real);
        clock.Tick();
        clock.Tick();

        clock.Held = true;
        clock.Tick();
        clock.Tick();
        var held = clock.Now;
        clock.Held = false;
        var back = clock.Tick();

        // Each tick is worth 0.5 s, so two ticks make 1.0 and the two held ones add nothing.
        Assert.Equal(1.0, held, 6);
        // One tick after the hold gives 1.5; catching up on the held time would give 2.5.
        Assert.Equal(1.5, back, 6);
    }

    [Fact]
    public void A_warp_runs_the_clock_a_sixtieth_a_frame_then_real_time_goes_on_from_there()
    {
        var real = new ManualClock(0.5);
        var clock = new WindowClock(real) { WarpUntil = 0.05 };

        var warped = new[] { clock.Tick(), clock.Tick(), clock.Tick() };
        // Three steps of 1/60 reach the 0.05 of WarpUntil, which ends the warp.
        Assert.False(clock.Warping);
        var after = clock.Tick();

        Assert.Equal([1 / 60.0, 2 / 60.0, 3 / 60.0], warped, new ToleranceComparer());
        // Only the tick's own 0.5 s is added; the real time that passed during the warp is left
        // out.
        Assert.Equal((3 / 60.0) + 0.5, after, 6);
    }

    [Theory]
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    [InlineData(2560, 1080, 0, 0, 2560, 1080)]
    [InlineData(960, 720, 0, 0, 960, 720)]
    [InlineData(800, 720, 0, 60, 800, 600)]
    [InlineData(720, 1280, 0, 370, 720, 540)]
    public void A_window_narrower_than_four_by_three_shows_the_game_between_black_bars(int width, int height, int x, int y, int viewWidth, int viewHeight)
    {
        var view = GameView.Fit(width, height);

        // A window of 800 by 720 is narrower than 4:3, so the view keeps the width and takes 800 x
        // 3 / 4 = 600 of the height, with (720 - 600) / 2 = 60 above it. At 960 by 720 the shape
        // is exactly 4:3 and there are no bars; wider windows are filled whole.
        Assert.Equal(new GameView(x, y, viewWidth, viewHeight), view);
        Assert.Equal(viewHeight != height, view.Letterboxed(width, height));
    }

    private sealed class ToleranceComparer : IEqualityComparer<double>
    {
        public bool Equals(double a, double b) => Math.Abs(a - b) < 1e-9;

        /// <summary>
        /// Values that Equals accepts must share a hash, and nearly equal doubles hash apart, so
        /// all get the same one.
        /// </summary>
        public int GetHashCode(double value) => 0;
    }

    [Theory]
    [InlineData(new[] { true, true, false }, new[] { false, false, false }, "left")]
    [InlineData(new[] { false, false, false }, new[] { false, false, false }, "")]
    [InlineData(new[] { false, false, false }, new[] { false, true, false }, "left returned")]
    [InlineData(new[] { true, false, true }, new[] { false, false, false }, "left returned")]
    public void The_player_is_away_once_a_focused_window_loses_its_focus_or_while_it_is_minimised(bool[] focused, bool[] minimised, string expected)
    {
        // Only changes are announced: two focused updates in a row say nothing. A window that
        // never had the focus doesn't count as left, but minimising it does, and restoring it then
        // counts as a return even without focus.
        var focus = new WindowFocus();
        var said = new List<string>();
        focus.Left += () => said.Add("left");
        focus.Returned += () => said.Add("returned");

        for (var i = 0; i < focused.Length; i++)
            focus.Update(focused[i], minimised[i]);

        Assert.Equal(expected, string.Join(' ', said));
    }
}
