using Marquee.Commons.Progression.Nodes;
using Marquee.Core.DependencyManagement;
using Marquee.Engine.Objects;

namespace Marquee.Game.Statistics;

/// <summary>
/// Counts what the cinema does, for a run's report, by watching what the models already publish: coin piles'
/// amounts, visitors' seats, rooms' screenings, the quest queue's completion events and the upgrade areas' nodes.
/// It changes nothing in the game. Put it on a long-lived object: it follows the game across levels.
/// </summary>
public sealed class ServiceGameStatistics : Behaviour
{
    /// <summary>Frames between two sweeps of objects destroyed with their level.</summary>
    public const int SweepInterval = 300;

    private readonly CoinWatch _coins;
    private readonly AudienceWatch _audience;
    private readonly ScreeningWatch _screenings;
    private readonly NodeRoster _nodes = new();
    private QuestCompletionCounter? _quests;
    private int _framesToSweep = SweepInterval;

    public ServiceGameStatistics()
    {
        _coins = new CoinWatch(Counts);
        _audience = new AudienceWatch(Counts);
        _screenings = new ScreeningWatch(Counts);
    }

    public static ServiceContainer<ServiceGameStatistics> Container => Locator.Single<ServiceGameStatistics>();

    /// <summary>The counts so far; quests are read from the completion counter on the same object.</summary>
    public GameCounts Counts { get; } = new();

    /// <summary>Progression nodes met so far, in the order they were met.</summary>
    public IReadOnlyList<ProgressionNode> Nodes => _nodes.Nodes;

    protected override void Awake()
    {
        Container.Attach(this);
        _quests = GetComponent<QuestCompletionCounter>() ?? GameObject.AddComponent<QuestCompletionCounter>();
    }

    protected override void OnDestroy() => Container.Detach(this);

    protected override void Update()
    {
        _coins.Scan();
        _audience.Scan();
        _screenings.Scan();
        _nodes.Scan();
        Counts.QuestsCompleted = _quests?.Completed ?? 0;
        if (--_framesToSweep > 0)
            return;
        _framesToSweep = SweepInterval;
        _coins.Sweep();
        _audience.Sweep();
        _screenings.Sweep();
    }
}
