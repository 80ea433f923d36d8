using System.Globalization;
using Marquee.Core.MVVM;

namespace Marquee.Commons.LevelManagement;

/// <summary>
/// The level the player is in, counted from 1 within the level loop's round as the screen shows it, and the round
/// itself once the loop has come round, for the level bar's badge.
/// </summary>
public sealed class ModelLevelNumber : ModelBehaviour
{
    /// <summary>The level shown where no level loop runs (a level opened on its own), counted from 0.</summary>
    public int level;

    private readonly Action<int> _onLevel;
    private ServiceLevelManager? _manager;

    public ModelLevelNumber() => _onLevel = OnLevel;

    /// <summary>"1" for the first level, in every round; <see cref="level"/> where no level loop runs (a fixture).</summary>
    public ObservableData<string?> Number { get; } = new("1");

    /// <summary>The round's number, "1" the first time through the levels.</summary>
    public ObservableData<string?> Round { get; } = new("1");

    /// <summary>True from the second round on, when the badge says which round it is.</summary>
    public ObservableData<bool> IsLaterRound { get; } = new(false);

    protected override void Start()
    {
        _manager = ServiceLevelManager.Container.Instance;
        if (_manager is null)
            OnLevel(level);
        _manager?.Level.AddListener(_onLevel);
    }

    protected override void OnDestroy() => _manager?.Level.RemoveListener(_onLevel);

    private void OnLevel(int level)
    {
        var count = _manager?.LevelCount ?? 0;
        var inRound = count > 0 && level >= 0 ? level % count : level;
        var round = LevelRound.Of(level, count);
        Number.Value = (inRound + 1).ToString(CultureInfo.InvariantCulture);
        Round.Value = round.Number.ToString(CultureInfo.InvariantCulture);
        IsLaterRound.Value = !round.IsFirst;
    }
}
