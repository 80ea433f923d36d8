using System.Numerics;
using Marquee.Commons.Camera;
using Marquee.Commons.Input;
using Marquee.Commons.Looting;
using Marquee.Commons.Progression.Nodes;
using Marquee.Content.Templates.Cinema;
using Marquee.Engine.Objects;
using Marquee.Engine.Preferences;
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

    /// <summary>Items the player carries at level 1 of the carrying node.</summary>
    public const int Capacity = 5;

    public static readonly Vector3 FloorMin = new(-20, 0, -20);
    public static readonly Vector3 FloorMax = new(20, 0, 20);

    public PlayerFixture(float[]? incomeFactors = null, IPreferenceStore? preferences = null, bool servicesFirst = true)
    {
        Host = new TestHost(null, preferences);
        Money = new CinemaKinds().Money;
        Income = Node("Income");
        Walk = Node("Walk");
        Carrying = Node("Carrying");
        LevelScaffold.Floor(FloorMin, FloorMax);
        PlayerTemplate = Marquee.Content.Templates.Cinema.PlayerTemplate.Build(
            new ProgressionChannel<float>(Walk, [0f, WalkSpeed, WalkSpeed * 2]),
            new ProgressionChannel<int>(Carrying, [0, Capacity]),
            new ProgressionChannel<float>(Income, incomeFactors ?? [1f]));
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
        var spot = new GameObject("Spot");
        spot.Transform.Position = at;
        var pile = MoneyPile.Add(spot.Transform, "Pile", Vector3.Zero, Money);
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
}
