using System.Numerics;
using Marquee.Autoplay.Steering;
using Marquee.Commons.Ads;
using Marquee.Commons.Camera;
using Marquee.Commons.Input;
using Marquee.Commons.Looting;
using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.Progression.Upgrades;
using Marquee.Commons.Stacking.Batches;
using Marquee.Commons.Stacking.Points;
using Marquee.Commons.Stacking.Stacks;
using Marquee.Content.Fixtures.Cinema;
using Marquee.Content.Templates.Cinema;
using Marquee.Engine.Objects;
using Marquee.Game.Cleaning;
using Marquee.Game.Player;
using Marquee.Tests.Hosting;
using EngineCamera = Marquee.Engine.Rendering.Camera;

namespace Marquee.Tests.Autoplay;

/// <summary>
/// The small cinema of the content's fixture with what a player needs around it, from the levels' templates: the
/// player's services, the player character, a film shelf that makes nothing by itself, a mop stand and an upgrade
/// area for hiring the cashier.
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

    /// <summary>Where a source's take zone lies from the source.</summary>
    public static readonly Vector3 TakeZoneOffset = SourceTemplate.TakeOffset;

    /// <summary>Items a source's tray holds.</summary>
    public const int TrayCapacity = 10;

    /// <summary>A source's levels: not built, then built with room for <see cref="TrayCapacity"/> items.</summary>
    private static readonly StackableSourceLevel[] TrayLevels = [new(), new() { maxAmount = TrayCapacity, cooldown = 1f }];

    /// <summary>Films the player carries at most.</summary>
    public const int Capacity = 5;

    public const float WalkSpeed = 5f;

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
        Shelf = Idle(SourceTemplate.FilmShelf(Walk, Cinema.Assets.Film, TrayLevels), ShelfSpot);
        if (snacks)
        {
            Machine = Idle(SourceTemplate.PopcornMachine(Walk, Cinema.Assets.Popcorn, TrayLevels), MachineSpot);
            Case = Cinema.SnackBars[0].batch!;
        }

        Station = Place(CleaningTemplates.Station(), StationSpot);
        Upgrade = UpgradeMarkerTemplate.Place(UpgradeMarkerTemplate.Build(), Cinema.Assets.Cashier, "CASHIER", "coin", UpgradeSpot);
        Player = Place(PlayerTemplate.Build(
            new ProgressionChannel<float>(Walk, [0f, WalkSpeed]),
            new ProgressionChannel<int>(Walk, [0, Capacity]),
            new ProgressionChannel<float>(Walk, [1f, 1f])), PlayerStart);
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
        batch ??= Shelf;
        for (var i = 0; i < count; i++)
            batch.Spawn(batch.Transform);
    }

    /// <summary>Puts an item on the player's stack (it lands a moment later); a film when no kind is named.</summary>
    public void Give(StackableDefinition? kind = null)
    {
        var item = (kind ?? Cinema.Assets.Film).Spawn();
        item.Transform.Position = Player.Transform.Position;
        Player.Stack!.Append(item);
    }

    public void Dispose() => Host.Dispose();

    private static ProgressionNode Node(string name)
    {
        var node = new ProgressionNode { name = name, guid = name.ToLowerInvariant(), initialLevel = 1 };
        node.upgrades.Add(new NodeLevelInfo());
        node.Load();
        return node;
    }

    /// <summary>A source placed at <paramref name="at"/> that makes nothing by itself: the test stocks its tray.</summary>
    private static ModelStackableBatch Idle(ModelStackableSource template, Vector3 at)
    {
        var source = Place(template, at);
        source.Muted = true;
        return source.batch!;
    }

    private static T Place<T>(T template, Vector3 at) where T : Component
    {
        var clone = GameObject.Instantiate(template);
        clone.Transform.Position = at;
        return clone;
    }
}
