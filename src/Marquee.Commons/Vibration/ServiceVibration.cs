using Marquee.Commons.LevelManagement;
using Marquee.Core.DependencyManagement;
using Marquee.Core.MVVM;
using Marquee.Engine.Haptics;
using Marquee.Engine.Timing;

namespace Marquee.Commons.Vibration;

/// <summary>
/// Short haptic pulses on game events, played on the engine's haptic device. Honours the player's switch and lets at most one pulse through per
/// <see cref="MinimumInterval"/> of real time: requests in between are dropped, not queued.
/// </summary>
public sealed class ServiceVibration : ModelBehaviour
{
    /// <summary>Preference key of the player's switch.</summary>
    public const string ActiveKey = "vibrationActive";

    /// <summary>Real seconds that must pass between two pulses.</summary>
    public const double MinimumInterval = 0.03;

    private double _ready;

    public static ServiceContainer<ServiceVibration> Container => Locator.Single<ServiceVibration>();

    /// <summary>The player's on/off setting, saved; on for a fresh install.</summary>
    public ObservableData<bool> IsActive { get; } = new(true);

    /// <summary>Pulses let through so far, for the program's report.</summary>
    public int PulseCount { get; private set; }

    public void Light() => Play(HapticImpulse.Light);

    public void Medium() => Play(HapticImpulse.Medium);

    public void Heavy() => Play(HapticImpulse.Heavy);

    public void Selection() => Play(HapticImpulse.Selection);

    public void Success() => Play(HapticImpulse.Success);

    public void Warning() => Play(HapticImpulse.Warning);

    public void Failure() => Play(HapticImpulse.Failure);

    // Stays attached at destruction: consumers resolve at each use, and a pulse on a gone service harms nobody.
    protected override void Awake()
    {
        Container.Attach(this);
        ObservableUtils.ConnectPref(IsActive, ActiveKey, true);
    }

    private void Play(HapticImpulse impulse)
    {
        if (!Ready())
            return;
        PulseCount++;
        DeviceHaptics.Play(impulse);
    }

    /// <summary>True when a pulse may play now; taking the slot starts the next hold-off.</summary>
    private bool Ready()
    {
        if (GlobalServices.IsEditor || !IsActive.Value)
            return false;
        var now = Time.RealtimeSinceStartup;
        if (now < _ready)
            return false;
        _ready = now + MinimumInterval;
        return true;
    }
}
