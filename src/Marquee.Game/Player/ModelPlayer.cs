using Marquee.Commons.Boosters;
using Marquee.Commons.Camera;
using Marquee.Commons.Input;
using Marquee.Commons.Looting;
using Marquee.Commons.Navigation.Surface;
using Marquee.Commons.Navigation.Walkers;
using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.Stacking.Stacks;
using Marquee.Core.DependencyManagement;
using Marquee.Core.MVVM;
using Marquee.Engine.Logging;
using Marquee.Game.Cleaning;

namespace Marquee.Game.Player;

/// <summary>
/// The character the user steers. It hands the joystick to its walker, keeps the camera on its camera state,
/// turns collected loot into balance with an upgradable income factor, and publishes the flags its views bind to.
/// </summary>
public sealed class ModelPlayer : ModelBehaviour
{
    /// <summary>The name of the boost that multiplies collected income while a booster of it runs.</summary>
    public const string IncomeBoost = "income";

    /// <summary>The income factor for each level of the income node.</summary>
    public ProgressionChannel<float> channelIncome;

    /// <summary>The boost effect read on every collection, on top of the level's factor.</summary>
    public string incomeBoost = IncomeBoost;

    /// <summary>What a later round of the level loop multiplies every collection by, as it multiplies its prices; 1 the first time.</summary>
    public float roundFactor = 1f;

    private readonly Action<JoystickState> _onJoystick;
    private readonly Action<SignalLoot> _onLoot;
    private NMWalkComponent? _walkComponent;
    private CameraState? _cameraState;
    private ComponentCleaner? _cleaner;
    private ModelStack? _stack;
    private bool _hasJoystick;
    private bool _hasCamera;
    private bool _warnedNoIncome;

    public ModelPlayer()
    {
        _onJoystick = OnJoystick;
        _onLoot = OnLoot;
    }

    public static ServiceContainer<ModelPlayer> Container => Locator.Single<ModelPlayer>();

    public static ServiceInventory? Inventory => ServiceInventory.Container.Instance;

    public static ServiceCamera? Camera => ServiceCamera.Container.Instance;

    public static ServiceInputTouch? TouchInput => ServiceInputTouch.Container.Instance;

    public static INMSurfaceWrapper? SurfaceWrapper => ServiceNMSurfaceWrapper.Container.Instance;

    public NMWalkComponent? WalkComponent => _walkComponent ??= GetComponent<NMWalkComponent>();

    public CameraState? CameraState => _cameraState ??= GetComponentInChildren<CameraState>(includeInactive: true);

    public ComponentCleaner? Cleaner => _cleaner ??= GetComponentInChildren<ComponentCleaner>(includeInactive: true);

    public ModelStack? Stack => _stack ??= GetComponentInChildren<ModelStack>(includeInactive: true);

    /// <summary>1 while the joystick is pushed, 0 at rest.</summary>
    public ObservableData<float>? MoveSpeed => WalkComponent?.MoveSpeed;

    /// <summary>True while the character carries items.</summary>
    public ObservableData<bool>? IsHolding => Stack?.IsHolding;

    /// <summary>True while the character's cleaning tool is on.</summary>
    public ObservableData<bool>? IsCleaning => Cleaner?.IsWorking;

    // Set by zone toggles while the character stands in a zone that names them; views show them.
    public ObservableData<bool> IsWorking { get; } = new(false);

    public ObservableData<bool> IsWorking1 { get; } = new(false);

    public ObservableData<bool> IsWorking2 { get; } = new(false);

    public ObservableData<bool> IsWorking3 { get; } = new(false);

    public ObservableData<bool> IsWorking4 { get; } = new(false);

    public ObservableData<bool> IsWorking5 { get; } = new(false);

    /// <summary>Collected loot arrives here, fed by the character's looter.</summary>
    public Observable<SignalLoot> ChannelLoot { get; } = new();

    /// <summary>The joystick listener: states go unchanged to the walker.</summary>
    public void OnJoystick(JoystickState state) => WalkComponent?.OnJoystick(state);

    /// <summary>Credits the loot times the income factor (a running income boost and the round's factor too), rounded up to a whole unit.</summary>
    public void OnLoot(SignalLoot loot)
    {
        var factor = channelIncome.Level * ServiceBoostFactors.Of(incomeBoost) * roundFactor;
        if (factor <= 0f && !_warnedNoIncome)
        {
            // Content without an income factor for the node's level makes every pile worth nothing.
            _warnedNoIncome = true;
            Log.Warning($"Player has no income factor at its node's level; collected {loot.Definition} adds nothing", this);
        }

        Inventory?.Receive(loot.Definition, IncomeMath.Credit(loot.Amount, factor));
    }

    protected override void Awake() => Container.Attach(this);

    protected override void OnEnable() => TakeControls();

    // Services that come up after the character in the same scene are met on the first frame.
    protected override void Start()
    {
        ChannelLoot.AddListener(_onLoot);
        TakeControls();
    }

    protected override void OnDisable()
    {
        if (_hasJoystick)
            TouchInput?.Release(_onJoystick);
        if (_hasCamera && CameraState is { } state)
            Camera?.Forget(state);
        _hasJoystick = false;
        _hasCamera = false;
    }

    protected override void OnDestroy() => Container.Detach(this);

    private void TakeControls()
    {
        if (!_hasJoystick && TouchInput is { } touch)
        {
            touch.Register(_onJoystick);
            _hasJoystick = true;
        }

        if (!_hasCamera && Camera is { } camera && CameraState is { } state)
        {
            camera.Focus(state);
            _hasCamera = true;
        }
    }
}
