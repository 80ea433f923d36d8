using Marquee.Core.DependencyManagement;
using Marquee.Engine.Objects;
using Marquee.Engine.Timing;

namespace Marquee.Commons.Ads;

/// <summary>
/// Shows an interstitial once play time has passed since the last ad and the player either bought something or
/// stayed idle long enough, never within a cooldown; it keeps asking every frame until an ad resets the timers.
/// </summary>
public sealed class ServiceInterstitialRunner : Behaviour, IInterstitialRunner
{
    /// <summary>Seconds of play before the first interstitial can be due.</summary>
    public int firstTimeout = 90;

    /// <summary>Seconds of play after an ad before the next interstitial can be due.</summary>
    public int activeTimeout = 60;

    /// <summary>Seconds after an ad after which an interstitial is due even without a purchase.</summary>
    public int idleTimeout = 90;

    /// <summary>Seconds of extra hold-off set by <see cref="AddCooldown"/>.</summary>
    public int damageTimeout = 5;

    private float _timerActive;
    private float _timerIdle;
    private float _timerDamage;

    public static ServiceContainer<IInterstitialRunner> Container => Locator.Single<IInterstitialRunner>();

    public static IInterstitial? Interstitial => Locator.Resolve<IInterstitial>();

    public void AddCooldown() => _timerDamage = damageTimeout;

    public void ResetIdle() => _timerIdle = 0f;

    public void UpdateLastAd()
    {
        _timerActive = activeTimeout;
        _timerIdle = idleTimeout;
    }

    protected override void Awake() => Container.Attach(this);

    protected override void OnDestroy() => Container.Detach(this);

    protected override void Start() => _timerActive = firstTimeout;

    protected override void Update()
    {
        var delta = Time.DeltaTime;
        _timerActive -= delta;
        _timerDamage -= delta;
        _timerIdle -= delta;
        if (_timerActive <= 0f && _timerDamage <= 0f && _timerIdle <= 0f)
            Interstitial?.Show();
    }
}
