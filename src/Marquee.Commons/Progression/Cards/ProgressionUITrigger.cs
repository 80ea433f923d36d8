using Marquee.Commons.Triggers;
using Marquee.Core.MVVM;
using Marquee.Engine.Logging;

namespace Marquee.Commons.Progression.Cards;

/// <summary>
/// The floor spot of a cards menu: stepping onto it opens the panel with its list (again, so a panel already open is
/// rebuilt); standing on or leaving it does nothing, and the panel stays open until closed.
/// </summary>
public sealed class ProgressionUITrigger : ModelBehaviour
{
    /// <summary>The list the panel shows.</summary>
    public DataProgressionCardList? content;

    private readonly Action<SignalTrigger> _onVisit;

    public ProgressionUITrigger() => _onVisit = OnVisit;

    public static ModelUILevelProgression? Panel => ModelUILevelProgression.Container.Instance;

    /// <summary>Fed by the spot's trigger area.</summary>
    public Observable<SignalTrigger> ChannelVisit { get; } = new();

    protected override void Awake()
    {
        ChannelVisit.AddListener(_onVisit);
        if (content is null)
            Log.Warning("Cards spot has no list: stepping on it opens nothing", this);
    }

    protected override void OnDestroy() => ChannelVisit.RemoveListener(_onVisit);

    private void OnVisit(SignalTrigger signal)
    {
        if (signal.State == TriggerState.Enter && content is not null)
            Panel?.Show(content);
    }
}
