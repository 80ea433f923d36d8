using Marquee.Core.DependencyManagement;
using Marquee.Core.MVVM;
using Marquee.Core.Utils;
using Marquee.Engine.Logging;
using Marquee.Engine.Timing;
using Marquee.Engine.Tweens;

namespace Marquee.Commons.Roulette;

/// <summary>
/// The prize wheel window: a roll spins the wheel at a slightly random speed that eases off to a stop over
/// <see cref="spinDuration"/> seconds; the reward under the pointer (at the top) is then announced and applied. The
/// wheel's angle only grows, from spin to spin. A reward list that does not divide the wheel evenly is refused at load.
/// A level may allow only so many rolls each time the wheel is shown, so a spin is something earned.
/// </summary>
public sealed class ModelRoulette : ModelBehaviour, IRoulette
{
    public const string ShowMessage = "Roll the roulette";

    public const string RewardMessage = "Your reward: \n";

    /// <summary>The spin's speed is the set speed times a factor drawn from this range.</summary>
    public const float SlowestSpin = 0.8f;

    public const float FastestSpin = 1.2f;

    private const float FullTurn = 360f;

    /// <summary>Degrees per second at the start of a spin, before the random factor.</summary>
    public float spinSpeed = 512f;

    /// <summary>Seconds a spin lasts.</summary>
    public float spinDuration = 10f;

    /// <summary>The prizes in wheel order; their number must divide 360 (4, 6, 8, 12...).</summary>
    public RouletteReward[] rewards = [];

    /// <summary>Rolls allowed each time the wheel is shown; 0 for no limit.</summary>
    public int rollsPerShow;

    private readonly Action _onClose;
    private readonly Action _onRoll;
    private readonly Action _onShow;
    private readonly Action<EasingData> _onSpin;
    private readonly Action _onStop;
    private float _speed;
    private int _rolls;
    private Sequence? _spin;

    public ModelRoulette()
    {
        _onClose = OnClose;
        _onRoll = OnRoll;
        _onShow = Show;
        _onSpin = OnSpin;
        _onStop = OnStop;
    }

    public static ServiceContainer<IRoulette> Container => Locator.Single<IRoulette>();

    public ObservableData<RouletteReward[]?> Rewards { get; } = new(null);

    public ObservableData<bool> Visible { get; } = new(false);

    /// <summary>True while a spin runs.</summary>
    public ObservableData<bool> IsRun { get; } = new(false);

    /// <summary>A roll would spin the wheel now: no spin runs and a roll of this showing is left.</summary>
    public ObservableData<bool> CanRoll { get; } = new(true);

    public ObservableData<string?> Message { get; } = new(null);

    /// <summary>How far the wheel has turned, in degrees; it only grows.</summary>
    public ObservableData<float> RouletteAngle { get; } = new(0f);

    public Observable BtnClose { get; } = new();

    public Observable BtnRoll { get; } = new();

    /// <summary>Opens the window, for whatever the level has open it (a button, a spot on the floor).</summary>
    public Observable BtnShow { get; } = new();

    /// <summary>The number of rewards divides the wheel into equal whole-degree sectors.</summary>
    public bool IsValid => rewards.Length > 0 && FullTurn % rewards.Length == 0;

    /// <summary>Degrees of one sector of a wheel of <paramref name="count"/> rewards, in whole degrees.</summary>
    public static int SectorWidth(int count) => count > 0 ? (int)FullTurn / count : (int)FullTurn;

    /// <summary>Rolls left of this showing; <see cref="int.MaxValue"/> without a limit.</summary>
    public int RollsLeft => rollsPerShow > 0 ? Math.Max(0, rollsPerShow - _rolls) : int.MaxValue;

    public void Show()
    {
        // A spin still running when the wheel is shown again keeps running; the new showing's rolls start afresh.
        _rolls = 0;
        Message.Value = ShowMessage;
        Visible.Value = true;
        UpdateCanRoll();
    }

    public void Hide() => Visible.Value = false;

    /// <summary>The reward under the pointer at the wheel's angle; null without rewards. Never outside the list.</summary>
    public RouletteReward? CalculateReward()
    {
        if (rewards.Length == 0)
            return null;
        var turned = RouletteAngle.Value % FullTurn;
        var index = (int)MathF.Floor(turned / SectorWidth(rewards.Length));
        return rewards[Math.Clamp(index, 0, rewards.Length - 1)];
    }

    protected override void Awake()
    {
        Container.Attach(this);
        if (!IsValid)
            Log.Warning($"Roulette has {rewards.Length} rewards: a wheel needs a number that divides 360 (4, 6, 8, 12...), so it cannot be rolled", this);
    }

    protected override void Start()
    {
        BtnClose.AddListener(_onClose);
        BtnRoll.AddListener(_onRoll);
        BtnShow.AddListener(_onShow);
        Rewards.Value = rewards;
    }

    protected override void OnDestroy()
    {
        _spin?.Kill();
        BtnClose.RemoveListener(_onClose);
        BtnRoll.RemoveListener(_onRoll);
        BtnShow.RemoveListener(_onShow);
        Container.Detach(this);
    }

    private void OnClose()
    {
        if (!IsRun.Value)
            Hide();
    }

    private void OnRoll()
    {
        if (IsRun.Value || !IsValid || RollsLeft == 0)
            return;
        _rolls++;
        IsRun.Value = true;
        UpdateCanRoll();
        _speed = spinSpeed * Helper.Rnd.Range(SlowestSpin, FastestSpin);
        _spin = Tweening.Sequence().AppendLerp(spinDuration, _onSpin).AppendCallback(_onStop);
    }

    private void UpdateCanRoll() => CanRoll.Value = !IsRun.Value && RollsLeft > 0;

    /// <summary>Full speed at the start, easing off to a stop at the end.</summary>
    private void OnSpin(EasingData step) => RouletteAngle.Value += (1f - step.QuadOut) * Time.DeltaTime * _speed;

    private void OnStop()
    {
        _spin = null;
        IsRun.Value = false;
        UpdateCanRoll();
        if (CalculateReward() is not { } reward)
            return;
        Message.Value = RewardMessage + reward.title;
        reward.Apply();
    }
}
