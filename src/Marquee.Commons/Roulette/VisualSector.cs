using Marquee.Core.MVVM;

namespace Marquee.Commons.Roulette;

/// <summary>One sector of the wheel: its reward's title and picture, and a signal when that reward is applied.</summary>
public sealed class VisualSector : ModelBehaviour
{
    private readonly Action _onReward;
    private RouletteReward? _reward;

    public VisualSector() => _onReward = OnReward;

    public ObservableData<string?> Title { get; } = new(null);

    public ObservableData<string?> Icon { get; } = new(null);

    /// <summary>Fired when the sector's reward is applied.</summary>
    public Observable ChannelReward { get; } = new();

    public void Init(RouletteReward reward)
    {
        ArgumentNullException.ThrowIfNull(reward);
        _reward?.OnReward.Remove(_onReward);
        _reward = reward;
        Title.Value = reward.title;
        Icon.Value = reward.icon;
        reward.OnReward.Add(_onReward);
    }

    // Rewards are assets that outlive the wheel.
    protected override void OnDestroy() => _reward?.OnReward.Remove(_onReward);

    private void OnReward() => ChannelReward.Invoke();
}
