using Marquee.Commons.Analytics;
using Marquee.Commons.Looting;
using Marquee.Commons.Progression.LevelBar;
using Marquee.Commons.Progression.Nodes;
using Marquee.Commons.QuestQueue.Flow;
using Marquee.Commons.QuestQueue.Panel;
using Marquee.Engine.Diagnostics;
using Marquee.Engine.Objects;
using Marquee.Engine.Preferences;
using Marquee.Tests.Commons.Looting;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Commons.QuestQueue;

/// <summary>
/// A headless game with what a quest queue talks to (inventory, analytics on a recording sink, a level bar, the
/// quest panel and an arrow probe) and an inactive queue object that tests fill with tasks before starting it.
/// </summary>
public sealed class QuestFixture : IDisposable
{
    /// <summary>The level bar's preference key.</summary>
    public const string ExperienceKey = "xp";

    public QuestFixture(IPreferenceStore? preferences = null, bool withPanel = true, int seed = 1)
    {
        Host = new TestHost(null, preferences, seed);
        DesignEvents.Sink = Sink;
        Money = MoneyFixture.Kind("Money", "money");
        var services = new GameObject("Services");
        Inventory = services.AddComponent<ServiceInventory>();
        services.AddComponent<ServiceAnalytics>();
        services.AddComponent<DesignEventProvider>();
        var barNode = new ProgressionNode { name = "Cinema", guid = "cinema" };
        barNode.Load();
        var hud = new GameObject("Hud");
        hud.SetActive(false);
        Bar = hud.AddComponent<ModelLevelProgressBar>();
        Bar.saveId = ExperienceKey;
        Bar.upgradeOnComplete = barNode;
        if (withPanel)
            Panel = new GameObject("Quest panel", hud.Transform).AddComponent<ModelUIQuestQueue>();
        hud.SetActive(true);
        Arrows = new GameObject("Arrows").AddComponent<ArrowProbe>();
        Root = new GameObject("Quests");
        Root.SetActive(false);
    }

    public TestHost Host { get; }

    public RecordingDesignEvents Sink { get; } = new();

    public IPreferenceStore Preferences => Host.Preferences;

    public LootableDefinition Money { get; }

    public ServiceInventory Inventory { get; }

    public ModelLevelProgressBar Bar { get; }

    public ModelUIQuestQueue? Panel { get; }

    public ArrowProbe Arrows { get; }

    /// <summary>The queue's object, inactive until <see cref="Begin"/>.</summary>
    public GameObject Root { get; }

    public ServiceQuestQueue? Queue { get; private set; }

    public int Balance => Inventory.GetAmount(Money);

    public List<string> Events => [.. Sink.Events.Select(e => e.Name)];

    /// <summary>A task on a new child of the queue's object, after the ones added so far.</summary>
    public T Add<T>(string name, Action<T>? setUp = null) where T : AQuest, new()
    {
        var task = new GameObject(name, Root.Transform).AddComponent<T>();
        task.analyticsName = name;
        setUp?.Invoke(task);
        return task;
    }

    /// <summary>Creates the queue on its object, which starts the task at the saved index.</summary>
    public ServiceQuestQueue Begin(Action<ServiceQuestQueue>? setUp = null)
    {
        Queue = Root.AddComponent<ServiceQuestQueue>();
        setUp?.Invoke(Queue);
        Root.SetActive(true);
        return Queue;
    }

    /// <summary>A loaded node at <paramref name="level"/> with <paramref name="levels"/> free levels.</summary>
    public ProgressionNode Node(string name, int level = 0, int levels = 3)
    {
        var node = new ProgressionNode { name = name, guid = name.ToLowerInvariant() };
        for (var i = 0; i < levels; i++)
            node.upgrades.Add(new NodeLevelInfo());
        node.Load();
        node.NodeLevel.Value = level;
        return node;
    }

    /// <summary>The player presses the panel's claim button at the start of the next frame.</summary>
    public void Claim() => Host.Post(() => Panel!.BtnClaim.Invoke());

    public void Dispose() => Host.Dispose();
}
