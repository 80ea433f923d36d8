using Marquee.Commons.Triggers;
using Marquee.Core.MVVM;

namespace Marquee.Tests.Commons.Triggers;

/// <summary>A model that owns areas and writes each signal down as "area:character:state".</summary>
public sealed class TriggerJournal : ModelBehaviour
{
    public Observable<SignalTrigger> ChannelTrigger { get; } = new();

    public List<string> Signals { get; } = [];

    /// <summary>Signals counted without allocating, for the allocation test.</summary>
    public int Count { get; private set; }

    public bool Keep { get; set; } = true;

    protected override void Awake() => ChannelTrigger.AddListener(OnSignal);

    private void OnSignal(SignalTrigger signal)
    {
        Count++;
        if (Keep)
            Signals.Add($"{signal.Trigger.GameObject.Name}:{signal.Invoker.GameObject.Name}:{signal.State}");
    }
}
