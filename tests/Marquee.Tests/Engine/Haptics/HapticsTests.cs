/*
 * Plays haptic pulses and checks where they end up: as a camera offset that dies away, or at the
 * device of the current engine. The shake tests step a runtime on a manual clock and read the
 * offset after the steps, since it changes with the runtime's time.
 */
using Marquee.Engine.Frames;
using Marquee.Engine.Haptics;
using Marquee.Engine.Timing;

namespace Marquee.Tests.Engine.Haptics;

public sealed class HapticsTests
{
    [Theory]
    [InlineData(HapticImpulse.Heavy, ShakeHaptics.HeavyAmplitude, ShakeHaptics.HeavySeconds)]
    [InlineData(HapticImpulse.Medium, ShakeHaptics.MediumAmplitude, ShakeHaptics.MediumSeconds)]
    [InlineData(HapticImpulse.Light, 0f, 0f)]
    [InlineData(HapticImpulse.Selection, 0f, 0f)]
    [InlineData(HapticImpulse.Success, 0f, 0f)]
    [InlineData(HapticImpulse.Warning, 0f, 0f)]
    [InlineData(HapticImpulse.Failure, 0f, 0f)]
    public void Heavy_and_medium_pulses_shake_the_camera_briefly_even_when_the_game_is_paused(HapticImpulse impulse, float amplitude, float seconds)
    {
        var runtime = new EngineRuntime(new ManualClock());
        runtime.Step();
        // With scaled time stopped, the shake can only start and die away if it runs on unscaled
        // time.
        runtime.Time.TimeScale = 0f;
        var shake = new ShakeHaptics(runtime.Time);
        shake.Play(impulse);

        var strongest = 0f;
        var lastShaking = 0.0;
        var started = runtime.Time.UnscaledTime;
        for (var i = 0; i < 60; i++)
        {
            runtime.Step();
            var size = shake.Offset.Length();
            strongest = MathF.Max(strongest, size);
            if (size > 0f)
                lastShaking = runtime.Time.UnscaledTime - started;
        }

        // For the rows with amplitude 0 both bounds are 0, so those pulses must not move the
        // camera at all.
        Assert.InRange(strongest, amplitude * 0.5f, amplitude * 1.74f);
        Assert.InRange(lastShaking, 0.0, seconds);
        Assert.Equal(0f, shake.Offset.Length());
    }

    [Fact]
    public void A_medium_pulse_does_not_cut_a_heavy_shake_short()
    {
        var runtime = new EngineRuntime(new ManualClock());
        runtime.Step();
        var shake = new ShakeHaptics(runtime.Time);
        shake.Play(HapticImpulse.Heavy);
        runtime.Run(3);
        shake.Play(HapticImpulse.Medium);

        // This proves something only while a medium shake alone is over within 12 frames and a
        // heavy one lasts beyond 15.
        runtime.Run(12);

        Assert.NotEqual(0f, shake.Offset.Length());
    }

    [Fact]
    public void Pulses_reach_the_device_of_the_running_engine_only()
    {
        var first = new EngineRuntime(new ManualClock());
        var recording = new RecordingHaptics();
        DeviceHaptics.Device = recording;
        DeviceHaptics.Play(HapticImpulse.Heavy);
        DeviceHaptics.Play(HapticImpulse.Selection);

        // Building a runtime makes it the current one, so the next pulse goes to its own silent
        // device and the recording stays at two.
        _ = new EngineRuntime(new ManualClock());
        DeviceHaptics.Play(HapticImpulse.Failure);

        Assert.Equal([HapticImpulse.Heavy, HapticImpulse.Selection], recording.Played);
        Assert.IsType<SilentHaptics>(DeviceHaptics.Device);
        first.MakeCurrent();
        Assert.Same(recording, DeviceHaptics.Device);
    }
}
