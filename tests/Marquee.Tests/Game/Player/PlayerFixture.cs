using System.Numerics;
using Marquee.Commons.Camera;
using Marquee.Commons.Input;
using Marquee.Commons.Looting;
using Marquee.Commons.Navigation.Walkers;
using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.Stacking.Stacks;
using Marquee.Commons.Triggers;
using Marquee.Engine.Navigation;
using Marquee.Engine.Objects;
using Marquee.Engine.Physics;
using Marquee.Engine.Preferences;
using Marquee.Engine.Templates;
using Marquee.Game.Cleaning;
using Marquee.Game.Player;
using Marquee.Tests.Hosting;
using EngineCamera = Marquee.Engine.Rendering.Camera;

namespace Marquee.Tests.Game.Player;

/// <summary>
/// A floor with the player's services (inventory, touch input, camera) and the player character made from its
/// template: walker, looter, zone invoker, a body, a camera view, a cleaning tool and a carried stack.
/// </summary>
public sealed class PlayerFixture : IDisposable
{
    /// <summary>Walking speed at level 1 of the walk node.</summary>
    public const float WalkSpeed = 4f;

    public PlayerFixture(float[]? incomeFactors = null, IPreferenceStore? preferences = null, bool servicesFirst = true)
    {
        Host = new TestHost(null, preferences);
        Money = new LootableDefinition { name = "Money", guid = "money", prefab = Template.Create("Coin").AddComponent<ModelLootable>() };
        Income = Node("Income");
        Walk = Node("Walk");
        Carrying = Node("Carrying");
        var floor = new GameObject("Floor");
        floor.AddComponent<NavMeshSurface>().size = new Vector3(40, 2, 40);
        PlayerTemplate = MakeTemplate(incomeFactors ?? [1f]);
        if (!servicesFirst)
            Player = GameObject.Instantiate(PlayerTemplate);
        var services = new GameObject("Services");
        Inventory = services.AddComponent<ServiceInventory>();
        Touch = services.AddComponent<ServiceInputTouch>();
        var camera = new GameObject("Camera");
        camera.AddComponent<EngineCamera>();
        Camera = camera.AddComponent<ServiceCamera>();
        Player ??= GameObject.Instantiate(PlayerTemplate);
    }

    public TestHost Host { get; }

    public LootableDefinition Money { get; }

    public ProgressionNode Income { get; }

    public ProgressionNode Walk { get; }

    public ProgressionNode Carrying { get; }

    public ServiceInventory Inventory { get; }

    public ServiceInputTouch Touch { get; }

    public ServiceCamera Camera { get; }

    public ModelPlayer PlayerTemplate { get; }

    public ModelPlayer Player { get; }

    public int Balance => Inventory.GetAmount(Money);

    /// <summary>A coin pile holding <paramref name="amount"/> units at <paramref name="at"/>.</summary>
    public ModelLootableBatch Pile(Vector3 at, int amount)
    {
        var go = new GameObject("Pile");
        go.SetActive(false);
        go.Transform.Position = at;
        go.AddComponent<BoxCollider>().size = new Vector3(2, 2, 2);
        var pile = go.AddComponent<ModelLootableBatch>();
        pile.definition = Money;
        go.SetActive(true);
        pile.Append(pile.Transform, amount);
        return pile;
    }

    /// <summary>Holds the keyboard axes, as the desktop's arrow keys do.</summary>
    public void Axes(float h, float v)
    {
        Host.Runtime.Input.SetAxis("Horizontal", h);
        Host.Runtime.Input.SetAxis("Vertical", v);
    }

    public void Dispose() => Host.Dispose();

    private static ProgressionNode Node(string name)
    {
        var node = new ProgressionNode { name = name, guid = name.ToLowerInvariant(), initialLevel = 1 };
        for (var i = 0; i < 3; i++)
            node.upgrades.Add(new NodeLevelInfo());
        node.Load();
        return node;
    }

    private ModelPlayer MakeTemplate(float[] incomeFactors)
    {
        var root = Template.Create("Player");
        root.AddComponent<NavMeshAgent>().radius = 0.3f;
        var walk = root.AddComponent<NMWalkComponent>();
        walk.channelWalkSpeed = new ProgressionChannel<float>(Walk, [0f, WalkSpeed, WalkSpeed * 2]);
        var player = root.AddComponent<ModelPlayer>();
        player.channelIncome = new ProgressionChannel<float>(Income, incomeFactors);
        root.AddComponent<LooterComponent>().property = nameof(ModelPlayer.ChannelLoot);
        root.AddComponent<TriggerInvoker>();
        _ = new GameObject("Body", root.Transform);
        var view = new GameObject("View", root.Transform);
        view.Transform.LocalPosition = new Vector3(0, 1, 0);
        view.AddComponent<CameraState>();
        new GameObject("Mop", root.Transform).AddComponent<ComponentCleaner>();
        var back = new GameObject("Back", root.Transform);
        back.Transform.LocalPosition = new Vector3(0, 1, -0.4f);
        var stack = back.AddComponent<ModelStack>();
        stack.anchor = back.Transform;
        stack.channelCapacity = new ProgressionChannel<int>(Carrying, [0, 5]);
        return player;
    }
}
