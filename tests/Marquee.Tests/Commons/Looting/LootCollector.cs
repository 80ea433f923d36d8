using System.Numerics;
using Marquee.Commons.Looting;
using Marquee.Commons.Triggers;
using Marquee.Core.DependencyManagement;
using Marquee.Core.MVVM;
using Marquee.Engine.Objects;

namespace Marquee.Tests.Commons.Looting;

/// <summary>
/// A stand-in for the player: a character with a looter and a trigger invoker, whose loot channel credits the
/// inventory and keeps every signal it got.
/// </summary>
public sealed class LootCollector : ModelBehaviour
{
    public Observable<SignalLoot> ChannelLoot { get; } = new();

    public List<SignalLoot> Signals { get; } = [];

    public LooterComponent Looter => GetComponent<LooterComponent>()!;

    public static LootCollector Spawn(Vector3 at, bool vibrateOnLoot = false)
    {
        var go = new GameObject("Player");
        go.SetActive(false);
        go.Transform.Position = at;
        var collector = go.AddComponent<LootCollector>();
        var looter = go.AddComponent<LooterComponent>();
        looter.property = nameof(ChannelLoot);
        looter.vibrateOnLoot = vibrateOnLoot;
        go.AddComponent<TriggerInvoker>();
        go.SetActive(true);
        return collector;
    }

    protected override void Awake() => ChannelLoot.AddListener(OnLoot);

    private void OnLoot(SignalLoot loot)
    {
        Signals.Add(loot);
        Locator.Resolve<ServiceInventory>()?.Receive(loot.Definition, loot.Amount);
    }
}
