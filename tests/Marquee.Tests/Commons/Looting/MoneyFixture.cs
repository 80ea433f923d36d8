using Marquee.Commons.Analytics;
using Marquee.Commons.Looting;
using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.Vibration;
using Marquee.Engine.Diagnostics;
using Marquee.Engine.Haptics;
using Marquee.Engine.Objects;
using Marquee.Engine.Preferences;
using Marquee.Engine.Templates;
using Marquee.Tests.Commons.Vibration;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Commons.Looting;

/// <summary>
/// A headless game with the money services: inventory, vibration on a recording device, analytics with the
/// design-event provider on a recording SDK, and a money kind whose coins come from a pooled template.
/// </summary>
public sealed class MoneyFixture : IDisposable
{
    public MoneyFixture(IPreferenceStore? preferences = null, double step = 1.0 / 60.0)
    {
        Host = new TestHost(null, preferences);
        Host.Clock.Step = step;
        DeviceHaptics.Device = Haptics;
        DesignEvents.Sink = Sink;
        Money = Kind("Money", "money");
        var services = new GameObject("Services");
        Inventory = services.AddComponent<ServiceInventory>();
        Vibration = services.AddComponent<ServiceVibration>();
        services.AddComponent<ServiceAnalytics>();
        services.AddComponent<DesignEventProvider>();
    }

    public TestHost Host { get; }

    public HapticRecorder Haptics { get; } = new();

    public RecordingDesignEvents Sink { get; } = new();

    public LootableDefinition Money { get; }

    public ServiceInventory Inventory { get; }

    public ServiceVibration Vibration { get; }

    public IPreferenceStore Preferences => Host.Preferences;

    public int Balance => Inventory.GetAmount(Money);

    public List<HapticImpulse> Pulses => Haptics.Pulses;

    /// <summary>The names of the design events sent so far.</summary>
    public List<string> Events => [.. Sink.Events.Select(e => e.Name)];

    /// <summary>A lootable kind whose pieces come from a template with a <see cref="ModelLootable"/>.</summary>
    public static LootableDefinition Kind(string name, string guid)
    {
        var coin = Template.Create(name + " Coin");
        return new LootableDefinition { name = name, guid = guid, prefab = coin.AddComponent<ModelLootable>(), iconLabel = name.ToLowerInvariant() };
    }

    /// <summary>A loaded node whose level i costs <paramref name="prices"/>[i] money.</summary>
    public ProgressionNode Node(string name, params int[] prices) => Node(name, null, prices);

    public ProgressionNode Node(string name, ProgressionNode? parent, params int[] prices)
    {
        var node = Unloaded(name, parent, prices);
        node.Load();
        return node;
    }

    /// <summary>A node not loaded yet, for tests of load order and initial levels.</summary>
    public ProgressionNode Unloaded(string name, ProgressionNode? parent, params int[] prices)
    {
        var node = new ProgressionNode { name = name, guid = name.ToLowerInvariant(), parent = parent };
        foreach (var price in prices)
            node.upgrades.Add(new NodeLevelInfo(new LootEntry(Money, price)));
        return node;
    }

    /// <summary>The active pieces of <paramref name="kind"/>'s pool: coins shown anywhere in the world.</summary>
    public int ActivePieces(LootableDefinition kind)
    {
        var holder = Host.Runtime.Scenes.ActiveScene.FindRoot($"PrefabPool<{kind.prefab!.GameObject.Name}>");
        if (holder is null)
            return 0;
        var count = 0;
        for (var i = 0; i < holder.Transform.ChildCount; i++)
        {
            if (holder.Transform.GetChild(i).GameObject.ActiveSelf)
                count++;
        }

        return count;
    }

    /// <summary>Pieces of <paramref name="kind"/> made so far (each pool instance once).</summary>
    public int MadePieces(LootableDefinition kind) =>
        Host.Runtime.Scenes.ActiveScene.FindRoot($"PrefabPool<{kind.prefab!.GameObject.Name}>")?.Transform.ChildCount ?? 0;

    public void Dispose() => Host.Dispose();
}
