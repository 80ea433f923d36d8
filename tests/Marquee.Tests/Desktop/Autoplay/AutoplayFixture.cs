/*
 * Builds a playable scene in its constructor, where later parts use earlier ones: the cinema's
 * assets supply the item kinds and the cashier node, and the Walk node feeds the player's
 * channels. The static helpers each assemble one object, and two frames run before a test gets
 * control. Tests then act through Stock and Give, and read the outcome from Balance, Body and the
 * exposed parts. Disposing the fixture disposes the host.
 */
using System.Numerics;
using Marquee.Commons.Ads;
using Marquee.Commons.Camera;
using Marquee.Commons.Input;
using Marquee.Commons.Looting;
using Marquee.Commons.Navigation.Walkers;
using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.Progression.Upgrades;
using Marquee.Commons.Stacking.Batches;
using Marquee.Commons.Stacking.Stacks;
using Marquee.Commons.Triggers;
using Marquee.Content.Fixtures.Cinema;
using Marquee.Content.Templates.Cinema;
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
    public static readonly Vector3 MachineSpot = new(12, 0, 2);

    /// <summary>Where the snack case's put zone lies from the counter.</summary>
    public static readonly Vector3 CaseZoneOffset = SnackBarTemplate.PutOffset;

    /// <summary>Films the player carries at most.</summary>
    public const int Capacity = 5;

    public const float WalkSpeed = 5f;

    /// <summary>
    /// Shared by the take zones, the mop stand and the hiring area, so a change here resizes them
    /// together.
    /// </summary>
    private static readonly Vector3 ZoneSize = new(2, 2, 2);

    /// <summary>
    /// With snacks the cinema gets one snack counter, and Machine and Case are set; without them
    /// both stay null.
    /// </summary>
    public AutoplayFixture(int seats = 3, bool snacks = false)
    {
        Host = new TestHost(seed: 5);
        Cinema = new CinemaFixture(seats: seats, snackCounters: snacks ? 1 : 0);
        Walk = Node("Walk");
        var services = new GameObject("Services");
        Inventory = services.AddComponent<ServiceInventory>();
        services.AddComponent<ServiceInputTouch>();
        services.AddComponent<ServiceRewarded>();
        var camera = new GameObject("Camera");
        camera.AddComponent<EngineCamera>();
        camera.AddComponent<ServiceCamera>();
        Shelf = Source("FilmShelf", ShelfSpot, Cinema.Assets.Film);
        if (snacks)
        {
            Machine = Source("PopcornMachine", MachineSpot, Cinema.Assets.Popcorn);
            // Index 0 exists because one snack counter was asked for when the cinema was built.
            Case = Cinema.SnackBars[0].batch!;
        }

        Station = BuildStation();
        Upgrade = BuildUpgrade();
        Player = BuildPlayer();
        // Runs two frames so that tests begin with a scene that has already been updated.
        Host.RunFrames(2);
    }

    public TestHost Host { get; }

    public CinemaFixture Cinema { get; }

    public ProgressionNode Walk { get; }

    public ServiceInventory Inventory { get; }

    public ModelPlayer Player { get; }

    public ModelStackableBatch Shelf { get; }

    /// <summary>The popcorn machine's tray, with snacks.</summary>
    public ModelStackableBatch? Machine { get; }

    /// <summary>The snack counter's case, with snacks.</summary>
    public ModelStackableBatch? Case { get; }

    public ModelCleaningToggle Station { get; }

    /// <summary>Hires the desk's cashier for <see cref="CinemaAssets"/>' price.</summary>
    public ModelUpgradeTrigger Upgrade { get; }

    internal AutoplayBody Body => AutoplayBody.Of(Player);

    public int Balance => Inventory.GetAmount(Cinema.Assets.Money);

    /// <summary>Puts <paramref name="count"/> items on a batch, the film shelf unless another is named (they land a moment later).</summary>
    public void Stock(int count, ModelStackableBatch? batch = null)
    {
        // A null batch falls back to the film shelf. Passing Machine or Case from a fixture built
        // without snacks therefore stocks films instead of failing.
        batch ??= Shelf;
        for (var i = 0; i < count; i++)
            batch.Spawn(batch.Transform);
    }

    /// <summary>Puts an item on the player's stack (it lands a moment later); a film when no kind is named.</summary>
    public void Give(StackableDefinition? kind = null)
    {
        var item = (kind ?? Cinema.Assets.Film).Spawn();
        // The item is moved to the player before it is appended, so it sets out from there and not
        // from where it was spawned.
        item.Transform.Position = Player.Transform.Position;
        Player.Stack!.Append(item);
    }

    public void Dispose() => Host.Dispose();

    private static ProgressionNode Node(string name)
    {
        // The node starts at level 1, which the two-entry channels built on Walk rely on. Its
        // level info is added before Load is called.
        var node = new ProgressionNode { name = name, guid = name.ToLowerInvariant(), initialLevel = 1 };
        node.upgrades.Add(new NodeLevelInfo());
        node.Load();
        return node;
    }

    /// <summary>A batch of <paramref name="kind"/> with a take zone in front of it.</summary>
    private static ModelStackableBatch Source(string name, Vector3 at, StackableDefinition kind)
    {
        var go = new GameObject(name);
        // The object stays inactive while the batch gets its definition, anchor and capacity, so
        // it becomes active only once fully set up. The same pattern is used for the zones and the
        // hiring area.
        go.SetActive(false);
        go.Transform.Position = at;
        var batch = go.AddComponent<ModelStackableBatch>();
        batch.definition = kind;
        batch.anchor = go.Transform;
        batch.Capacity.Value = 10;
        go.SetActive(true);
        // The zone lies 1.5 units towards negative z: for the shelf at (-8, 0, 6) its centre is
        // (-8, 0, 4.5).
        Zone(go.Transform, "TakeZone", at + new Vector3(0, 0, -1.5f), nameof(ModelStackableBatch.ChannelStackPop));
        return batch;
    }

    /// <summary>
    /// The property is the name of the channel the interactor works with. It is passed as a string
    /// made by nameof, so renaming the channel without updating the caller breaks the build rather
    /// than the binding.
    /// </summary>
    private static void Zone(Transform owner, string name, Vector3 at, string property)
    {
        var zone = new GameObject(name, owner);
        zone.SetActive(false);
        zone.Transform.Position = at;
        zone.AddComponent<BoxCollider>().size = ZoneSize;
        zone.AddComponent<StackInteractor>().property = property;
        zone.SetActive(true);
    }

    private static ModelCleaningToggle BuildStation()
    {
        var go = new GameObject("MopStand");
        go.Transform.Position = StationSpot;
        var box = go.AddComponent<BoxCollider>();
        box.size = ZoneSize;
        var station = go.AddComponent<ModelCleaningToggle>();
        // The station's hitbox is the same collider that sits on its object, so the box has to be
        // added first.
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
        // This is the cinema's own cashier node, not a copy, so an upgrade bought here acts on the
        // node the cinema's assets hold.
        area.node = Cinema.Assets.Cashier;
        go.AddComponent<TriggerArea>().property = nameof(ModelUpgradeTrigger.ChannelTrigger);
        go.SetActive(true);
        return area;
    }

    private ModelPlayer BuildPlayer()
    {
        // The player is assembled as a template and instantiated at the end. The returned
        // component belongs to the copy, so tests must go through Player and not look for the
        // template's parts.
        var root = Template.Create("Player");
        root.Transform.Position = PlayerStart;
        root.AddComponent<NavMeshAgent>().radius = 0.3f;
        // Channel values are listed by level. Walk starts at level 1, so the second entry, 5, is
        // the speed in force, and the leading 0 belongs to level 0.
        root.AddComponent<NMWalkComponent>().channelWalkSpeed = new ProgressionChannel<float>(Walk, [0f, WalkSpeed]);
        var player = root.AddComponent<ModelPlayer>();
        // Both entries are 1, so the income value is the same at either level.
        player.channelIncome = new ProgressionChannel<float>(Walk, [1f, 1f]);
        root.AddComponent<LooterComponent>().property = nameof(ModelPlayer.ChannelLoot);
        root.AddComponent<TriggerInvoker>();
        _ = new GameObject("Body", root.Transform);
        new GameObject("Mop", root.Transform).AddComponent<ComponentCleaner>();
        var back = new GameObject("Back", root.Transform);
        // Carried items are anchored 1 unit up and 0.4 units towards negative z from the player's
        // root.
        back.Transform.LocalPosition = new Vector3(0, 1, -0.4f);
        var stack = back.AddComponent<ModelStack>();
        stack.anchor = back.Transform;
        // Read like the walk speed: level 1 picks Capacity, while level 0 would let the player
        // carry nothing.
        stack.channelCapacity = new ProgressionChannel<int>(Walk, [0, Capacity]);
        return GameObject.Instantiate(player);
    }
}
