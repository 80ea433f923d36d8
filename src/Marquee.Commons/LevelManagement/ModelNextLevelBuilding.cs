using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.Triggers;
using Marquee.Core.DependencyManagement;
using Marquee.Core.MVVM;

namespace Marquee.Commons.LevelManagement;

/// <summary>The building that ends a level: once built, stepping into its area tells the level manager the level is finished.</summary>
public sealed class ModelNextLevelBuilding : ProgressionBuilding
{
    private readonly Action<SignalTrigger> _onTrigger;

    public ModelNextLevelBuilding() => _onTrigger = OnTrigger;

    public static ServiceLevelManager? LevelManager => Locator.Resolve<ServiceLevelManager>();

    /// <summary>Fed by the building's trigger area.</summary>
    public Observable<SignalTrigger> ChannelNextLevelTrigger { get; } = new();

    protected override void Awake()
    {
        base.Awake();
        ChannelNextLevelTrigger.AddListener(_onTrigger);
    }

    /// <summary>Only entering counts; the manager ignores a finish outside play, so a second visit changes nothing.</summary>
    private void OnTrigger(SignalTrigger signal)
    {
        if (signal.State == TriggerState.Enter)
            LevelManager?.FinishLevel();
    }
}
