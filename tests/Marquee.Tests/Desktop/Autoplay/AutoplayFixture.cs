using System.Numerics;
using Marquee.Commons.Ads;
using Marquee.Commons.Camera;
using Marquee.Commons.Input;
using Marquee.Commons.Looting;
using Marquee.Commons.Navigation;
using Marquee.Commons.Progression;
using Marquee.Commons.Stacking;
using Marquee.Commons.Triggers;
using Marquee.Content.Fixtures.Cinema;
using Marquee.Desktop.Autoplay;
using Marquee.Engine.Navigation;
using Marquee.Engine.Objects;
using Marquee.Engine.Physics;
using Marquee.Engine.Templates;
using Marquee.Game.Cleaning;
using Marquee.Game.Player;
using Marquee.Tests.Hosting;
using EngineCamera = Marquee.Engine.Rendering.Camera;

namespace Marquee.Tests.Desktop.Autoplay;

/// <summary>
/// The small cinema of the content's fixture with what a player needs around it: the player's services, the player
/// character, a film shelf with its take zone, a cleaning station and an upgrade area for hiring the cashier.
/// </summary>
public sealed class AutoplayFixture : IDisposable
{
    public static readonly Vector3 PlayerStart = new(-4, 0, -8);
    public static readonly Vector3 ShelfSpot = new(-8, 0, 6);
    public static readonly Vector3 StationSpot = new(8, 0, -8);
    public static readonly Vector3 UpgradeSpot = new(-6, 0, -2);

    /// <summary>Films the player carries at most.</summary>
    public const int Capacity = 5;

    public const float WalkSpeed = 5f;

    private static readonly Vector3 ZoneSize = new(2, 2, 2);

    public AutoplayFixture(int seats = 3)
    {
        Host = new TestHost(seed: 5);
        Cinema = new CinemaFixture(seats: seats);
        Walk = Node("Walk");
        var services = new GameObject("Services");
        Inventory = services.AddComponent<ServiceInventory>();
        services.AddComponent<ServiceInputTouch>();
        services.AddComponent<ServiceRewarded>();
        var camera = new GameObject("Camera");
        camera.AddComponent<EngineCamera>();
        camera.AddComponent<ServiceCamera>();
        Shelf = BuildShelf();
        Station = BuildStation();
        Upgrade = BuildUpgrade();
        Player = BuildPlayer();
        Host.RunFrames(2);
    }

    public TestHost Host { get; }

    public CinemaFixture Cinema { get; }

    public ProgressionNode Walk { get; }

    public ServiceInventory Inventory { get; }

    public ModelPlayer Player { get; }

    public ModelStackableBatch Shelf { get; }

    public ModelCleaningToggle Station { get; }

    /// <summary>Hires the desk's cashier for <see cref="CinemaAssets"/>' price.</summary>
    public ModelUpgradeTrigger Upgrade { get; }

    internal AutoplayBody Body => AutoplayBody.Of(Player);

    public int Balance => Inventory.GetAmount(Cinema.Assets.Money);

    /// <summary>Puts <paramref name="count"/> films on the shelf (they land a moment later).</summary>
    public void StockShelf(int count)
    {
        for (var i = 0; i < count; i++)
            Shelf.Spawn(Shelf.Transform);
    }

    /// <summary>Puts a film on the player's stack (it lands a moment later).</summary>
    public void GiveFilm()
    {
        var film = Cinema.Assets.Film.Spawn();
        film.Transform.Position = Player.Transform.Position;
        Player.Stack!.Append(film);
    }

    public void Dispose() => Host.Dispose();

    private static ProgressionNode Node(string name)
    {
        var node = new ProgressionNode { name = name, guid = name.ToLowerInvariant(), initialLevel = 1 };
        node.upgrades.Add(new NodeLevelInfo());
        node.Load();
        return node;
    }

    private ModelStackableBatch BuildShelf()
    {
        var go = new GameObject("FilmShelf");
        go.SetActive(false);
        go.Transform.Position = ShelfSpot;
        var shelf = go.AddComponent<ModelStackableBatch>();
        shelf.definition = Cinema.Assets.Film;
        shelf.anchor = go.Transform;
        shelf.Capacity.Value = 10;
        var zone = new GameObject("TakeZone", go.Transform);
        zone.Transform.LocalPosition = new Vector3(0, 0, -1.5f);
        zone.AddComponent<BoxCollider>().size = ZoneSize;
        zone.AddComponent<StackInteractor>().property = nameof(ModelStackableBatch.ChannelStackPop);
        go.SetActive(true);
        return shelf;
    }

    private static ModelCleaningToggle BuildStation()
    {
        var go = new GameObject("MopStand");
        go.Transform.Position = StationSpot;
        var box = go.AddComponent<BoxCollider>();
        box.size = ZoneSize;
        var station = go.AddComponent<ModelCleaningToggle>();
        station.hitbox = box;
        return station;
    }

    private ModelUpgradeTrigger BuildUpgrade()
    {
        var go = new GameObject("HireCashier");
        go.SetActive(false);
        go.Transform.Position = UpgradeSpot;
        go.AddComponent<BoxCollider>().size = ZoneSize;
        var area = go.AddComponent<ModelUpgradeTrigger>();
        area.node = Cinema.Assets.Cashier;
        go.AddComponent<TriggerArea>().property = nameof(ModelUpgradeTrigger.ChannelTrigger);
        go.SetActive(true);
        return area;
    }

    private ModelPlayer BuildPlayer()
    {
        var root = Template.Create("Player");
        root.Transform.Position = PlayerStart;
        root.AddComponent<NavMeshAgent>().radius = 0.3f;
        root.AddComponent<NMWalkComponent>().channelWalkSpeed = new ProgressionChannel<float>(Walk, [0f, WalkSpeed]);
        var player = root.AddComponent<ModelPlayer>();
        player.channelIncome = new ProgressionChannel<float>(Walk, [1f, 1f]);
        root.AddComponent<LooterComponent>().property = nameof(ModelPlayer.ChannelLoot);
        root.AddComponent<TriggerInvoker>();
        _ = new GameObject("Body", root.Transform);
        new GameObject("Mop", root.Transform).AddComponent<ComponentCleaner>();
        var back = new GameObject("Back", root.Transform);
        back.Transform.LocalPosition = new Vector3(0, 1, -0.4f);
        var stack = back.AddComponent<ModelStack>();
        stack.anchor = back.Transform;
        stack.channelCapacity = new ProgressionChannel<int>(Walk, [0, Capacity]);
        return GameObject.Instantiate(player);
    }
}
