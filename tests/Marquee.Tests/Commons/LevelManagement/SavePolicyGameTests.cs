/*
 * Boots the real game on a preferences file in a temporary folder and compares the game's state
 * with what a second reader finds in that file. A manual clock moves time step by step, so the
 * save interval can be crossed exactly. For purchases and quests, a probe takes the place of the
 * design event sink and notes, at the moment an event is sent, whether unsaved changes remain.
 * This fixes the order the game must keep: save first, then report.
 */
using Marquee.Commons.LevelManagement;
using Marquee.Commons.Looting;
using Marquee.Commons.Progression.Upgrades;
using Marquee.Commons.QuestQueue.Flow;
using Marquee.Content;
using Marquee.Core.DependencyManagement;
using Marquee.Core.Hosting;
using Marquee.Engine.Diagnostics;
using Marquee.Engine.Objects;
using Marquee.Engine.Preferences;
using Marquee.Engine.Scenes;
using Marquee.Engine.Timing;
using Marquee.Tests.Engine.Preferences;

namespace Marquee.Tests.Commons.LevelManagement;

/// <summary>The shipped game on a real preferences file: what a kill right now would find on disk.</summary>
public sealed class SavePolicyGameTests : IDisposable
{
    /// <summary>
    /// Upper limit for the wait in Boot, so that a game that never starts fails the test instead of
    /// hanging it.
    /// </summary>
    private const int BootFrames = 1200;
    private readonly TempFolder _folder = new();
    private readonly ManualClock _clock = new();

    public void Dispose()
    {
        // The service registry is static, so it is emptied here and the next test does not find
        // this game's services.
        Locator.ResetAll();
        _folder.Dispose();
    }

    [Fact]
    public void Money_earned_between_quests_is_on_disk_within_the_save_interval()
    {
        var game = Boot();
        var inventory = ServiceInventory.Container.Instance!;
        var money = Money(inventory);
        var interval = ServiceSavePolicy.Container.Instance!.intervalSeconds;
        game.Run(1);

        // Read before the money is added, so the expected total is the old balance plus 37.
        var earned = inventory.GetAmount(money) + 37;
        inventory.Receive(money, 37);
        // Rounds up to whole frames and adds one: an interval of 1 second at a step of 0.3 would
        // give 4 + 1 = 5 frames.
        game.Run((int)Math.Ceiling(interval / _clock.Step) + 1);

        // OnDisk opens the file anew, so a balance that exists only in the game's memory would
        // fail here.
        Assert.Equal(earned, OnDisk().GetInt(ServiceInventory.AccountId + money.guid));
    }

    [Fact]
    public void A_purchase_is_on_disk_with_its_price_before_its_design_event_goes_out()
    {
        var game = Boot();
        var inventory = ServiceInventory.Container.Instance!;
        var area = FirstOpenArea(game.Scenes.ActiveScene);
        var node = area.node!;
        // Kept in a variable because NextUpgrade moves on once the node is upgraded, while the
        // price paid is still needed at the end.
        var price = node.NextUpgrade!.cost!;
        // Hands out the full price on top of what is there, so the payment below can succeed.
        foreach (var entry in price)
            inventory.Receive(entry.type!, entry.amount);
        game.Run(1);
        var seen = new List<string>();
        // Send calls the probe directly, so the flag is read while the event goes out and not
        // afterwards. "False" means everything was already saved.
        DesignEvents.Sink = new Probe(name => seen.Add($"{name} {game.Preferences.HasUnsavedChanges}"));
        var level = node.NodeLevel.Value;

        Assert.True(inventory.TryPay(price));
        node.Upgrade();

        Assert.Equal($"NodeUpgraded:{node.name}:{level + 1} False", Assert.Single(seen));
        // No frame has run since the upgrade, so the save must have happened inside the call and
        // not through the interval.
        var disk = OnDisk();
        Assert.Equal(level + 1, disk.GetInt("node_" + node.guid));
        Assert.Equal(inventory.GetAmount(price[0].type!), disk.GetInt(ServiceInventory.AccountId + price[0].type!.guid));
    }

    [Fact]
    public void A_claimed_task_is_on_disk_with_the_next_task_before_its_design_event_goes_out()
    {
        var game = Boot();
        // The concrete type is needed for saveKey, the preference key under which the quest step
        // is stored.
        var queue = (ServiceQuestQueue)ServiceQuestQueue.Container.Instance!;
        var area = FirstOpenArea(game.Scenes.ActiveScene);
        foreach (var entry in area.node!.NextUpgrade!.cost!)
            ServiceInventory.Container.Instance!.Receive(entry.type!, entry.amount);
        game.Run(1);
        var step = queue.QuestProgress.Value;
        var seen = new List<string>();
        DesignEvents.Sink = new Probe(name =>
        {
            // Upgrading the node sends events of its own, so others are filtered out. The file is
            // read inside the callback, which shows what was stored at that very moment.
            if (name.StartsWith("QuestCompleted:", StringComparison.Ordinal))
                seen.Add($"{name} {game.Preferences.HasUnsavedChanges} {OnDisk().GetInt(queue.saveKey)}");
        });

        Assert.True(ServiceInventory.Container.Instance!.TryPay(area.node.NextUpgrade.cost));
        area.node.Upgrade();
        // The claim is repeated each frame until the event arrives, with 120 frames as the limit.
        // If it never comes, Assert.Single fails on the empty list.
        for (var i = 0; i < 120 && seen.Count == 0; i++)
        {
            queue.CompleteQuest(auto: false);
            game.Step();
        }

        // Only the ending is compared, as the quest's name is not fixed here. From step 0 it must
        // be " False 1": nothing unsaved, and the next step on disk.
        Assert.EndsWith($" False {step + 1}", Assert.Single(seen));
    }

    private Marquee.Engine.Frames.EngineRuntime Boot()
    {
        var host = new EngineHost(new HostSettings { Clock = _clock, Preferences = FilePreferences.Open(_folder.Path) });
        MarqueeGame.Boot(host);
        var game = host.Runtime;
        // Stops at the first frame in which a level plays, or at the limit; the assertion after it
        // tells the two apart.
        for (var i = 0; i < BootFrames && Locator.Resolve<ServiceLevelManager>() is not { IsPlaying: true }; i++)
            game.Step();
        Assert.True(Locator.Resolve<ServiceLevelManager>() is { IsPlaying: true }, "level 1 does not play");
        return game;
    }

    /// <summary>What a program started now would read: the file as it is on disk.</summary>
    private FilePreferences OnDisk() => FilePreferences.Open(_folder.Path);

    private static LootableDefinition Money(ServiceInventory inventory)
    {
        // Takes the first kind of loot the account holds, so the test does not depend on a
        // particular currency.
        foreach (var kind in inventory.Account.Cache.Keys)
            return kind;
        throw new InvalidOperationException("the level shows no balance");
    }

    private static ModelUpgradeTrigger FirstOpenArea(Scene scene)
    {
        var roots = new List<GameObject>();
        scene.GetRootGameObjects(roots);
        foreach (var root in roots)
        {
            foreach (var area in root.GetComponentsInChildren<ModelUpgradeTrigger>())
            {
                // The pattern also rejects a missing node, upgrade or cost. An empty cost is
                // skipped too, because the purchase test reads the first price entry.
                if (area.node is { IsUnlocked: true, NextUpgrade.cost.Length: > 0 })
                    return area;
            }
        }

        throw new InvalidOperationException("no upgrade area is open");
    }

    /// <summary>
    /// Passes on just the event name and ignores the value.
    /// </summary>
    private sealed class Probe(Action<string> seen) : IDesignEventSink
    {
        public void Send(string eventName, double? value = null) => seen(eventName);
    }
}
