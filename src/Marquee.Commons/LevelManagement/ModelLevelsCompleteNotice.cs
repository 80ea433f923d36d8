using Marquee.Core.MVVM;
using Marquee.Engine.Preferences;
using Marquee.Engine.Timing;

namespace Marquee.Commons.LevelManagement;

/// <summary>
/// Announces that the player has finished the last level of the play order, so the level loop starting over is never
/// a silent surprise: shown once for each time round, for a few seconds, and never in the player's way.
/// </summary>
public sealed class ModelLevelsCompleteNotice : ModelBehaviour
{
    /// <summary>Preference key of the level number the notice was last shown for.</summary>
    public const string SeenKey = "levels_complete_seen";

    public const string DefaultMessage = "You have opened every cinema there is for now. Keep playing: more are coming.";

    /// <summary>Seconds the notice stays up.</summary>
    public float showSeconds = 8f;

    /// <summary>What the notice says.</summary>
    public string message = DefaultMessage;

    private readonly Action<int> _onLevel;
    private ServiceLevelManager? _manager;
    private float _left;
    private int _pending;

    public ModelLevelsCompleteNotice() => _onLevel = OnLevel;

    public ObservableData<bool> Visible { get; } = new(false);

    public ObservableData<string?> Message { get; } = new(null);

    protected override void Start()
    {
        _manager = ServiceLevelManager.Container.Instance;
        _manager?.Level.AddListener(_onLevel);
    }

    protected override void OnDestroy() => _manager?.Level.RemoveListener(_onLevel);

    protected override void Update()
    {
        // It waits for the level to play: the scene may still be going, and the curtain would hide it.
        if (_pending > 0 && _manager is { IsPlaying: true })
            Show();
        if (!Visible.Value)
            return;
        _left -= Time.UnscaledDeltaTime;
        if (_left <= 0)
            Visible.Value = false;
    }

    /// <summary>A level number that starts the list again follows the last level's end.</summary>
    private void OnLevel(int level)
    {
        var count = _manager?.LevelCount ?? 0;
        if (count > 0 && level > 0 && level % count == 0 && Prefs.Store.GetInt(SeenKey, 0) != level)
            _pending = level;
    }

    private void Show()
    {
        Prefs.Store.SetInt(SeenKey, _pending);
        _pending = 0;
        Message.Value = message;
        Visible.Value = true;
        _left = showSeconds;
    }
}
