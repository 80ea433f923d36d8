using System.Globalization;
using Marquee.Core.MVVM;
using Marquee.Engine.Preferences;
using Marquee.Engine.Timing;

namespace Marquee.Commons.LevelManagement;

/// <summary>
/// Announces that the player has finished the last level of the play order and says what the next round holds, so the
/// level loop starting over is never a silent surprise: shown once for each time round, for a few seconds, and never
/// in the player's way.
/// </summary>
public sealed class ModelLevelsCompleteNotice : ModelBehaviour
{
    /// <summary>Preference key of the level number the notice was last shown for.</summary>
    public const string SeenKey = "levels_complete_seen";

    /// <summary>Stands for the number of the round that begins in the notice's text.</summary>
    public const string RoundPlaceholder = "{0}";

    /// <summary>What the notice says by default; {0} is the number of the round that begins.</summary>
    public const string DefaultMessage = "Round {0} begins: build every cinema again, at higher prices and for bigger takings. Your coins and films stay yours.";

    /// <summary>Seconds the notice stays up.</summary>
    public float showSeconds = 8f;

    /// <summary>What the notice says; {0} is the number of the round that begins.</summary>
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
        // A plain replacement: a designer's text with other braces in it shows as written rather than throw.
        var round = LevelRound.Of(_pending, _manager?.LevelCount ?? 0).Number.ToString(CultureInfo.InvariantCulture);
        Message.Value = message.Replace(RoundPlaceholder, round, StringComparison.Ordinal);
        _pending = 0;
        Visible.Value = true;
        _left = showSeconds;
    }
}
