/*
 * Checks how vibration requests are thinned out and how the on/off setting is kept. Requests are
 * posted to the host, run in the next frame, and the pulses that reach the device are compared.
 */
using Marquee.Engine.Haptics;
using Marquee.Engine.Preferences;
using Marquee.Tests.Commons.Looting;

namespace Marquee.Tests.Commons.Vibration;

public sealed class VibrationTests
{
    /// <summary>
    /// The first request wins: Heavy plays and the nine Light requests after it are dropped.
    /// </summary>
    [Fact]
    public void Ten_requests_within_one_frame_play_one_pulse()
    {
        using var game = new MoneyFixture();
        game.Host.Post(() =>
        {
            game.Vibration.Heavy();
            for (var i = 0; i < 9; i++)
                game.Vibration.Light();
        });
        game.Host.RunFrames(1);
        Assert.Equal([HapticImpulse.Heavy], game.Pulses);
    }

    /// <summary>
    /// The step sets the time between the two frames. At 20 ms the second request falls within the
    /// 30 ms hold-off and is lost; at 40 ms both play.
    /// </summary>
    [Theory]
    [InlineData(0.02, 1)]
    [InlineData(0.04, 2)]
    public void Requests_closer_than_30_ms_of_real_time_are_dropped(double secondsApart, int pulses)
    {
        using var game = new MoneyFixture(step: secondsApart);
        game.Host.Post(game.Vibration.Medium);
        game.Host.RunFrames(1);
        game.Host.Post(game.Vibration.Success);
        game.Host.RunFrames(1);
        Assert.Equal(pulses, game.Pulses.Count);
    }

    [Fact]
    public void Switched_off_nothing_plays_the_hold_off_does_not_advance_and_the_setting_is_saved()
    {
        var preferences = new MemoryPreferences();
        using (var game = new MoneyFixture(preferences))
        {
            Assert.True(game.Vibration.IsActive.Value);
            Assert.False(preferences.HasKey("vibrationActive"));
            game.Host.Post(() =>
            {
                game.Vibration.IsActive.Value = false;
                // This request comes while vibration is off. Had it started the hold-off, Failure
                // in the same frame would be dropped too.
                game.Vibration.Heavy();
                game.Vibration.IsActive.Value = true;
                game.Vibration.Failure();
                game.Vibration.IsActive.Value = false;
            });
            game.Host.RunFrames(1);
            Assert.Equal([HapticImpulse.Failure], game.Pulses);
            // The fallback is 1, so reading 0 proves that the value was stored.
            Assert.Equal(0, preferences.GetInt("vibrationActive", 1));
        }

        using var restarted = new MoneyFixture(preferences);
        Assert.False(restarted.Vibration.IsActive.Value);
    }
}
