using System.Runtime.CompilerServices;
using Marquee.Engine.Frames;

namespace Marquee.Engine.Haptics;

/// <summary>The running engine's haptic device; silent until the program or a test sets one.</summary>
public static class DeviceHaptics
{
    private static readonly ConditionalWeakTable<EngineRuntime, IHapticsDevice> Devices = new();

    public static IHapticsDevice Device
    {
        get => EngineRuntime.Current is { } runtime && Devices.TryGetValue(runtime, out var device) ? device : SilentHaptics.Instance;
        set => Devices.AddOrUpdate(EngineRuntime.Require(), value ?? SilentHaptics.Instance);
    }

    public static void Play(HapticImpulse impulse) => Device.Play(impulse);
}
