using Marquee.Commons.Looting;
using Marquee.Core.DependencyManagement;
using Marquee.Desktop.Session;
using Marquee.Engine.Frames;
using Marquee.Engine.Objects;
using Marquee.Game.Statistics;

namespace Marquee.Desktop.Running;

/// <summary>
/// Keeps the game's statistics service alive for the whole run (on a long-lived object, made again if a reset
/// destroyed it), notes the simulated second at which each level ends, and builds the report's gameplay object.
/// </summary>
internal sealed class RunReportGameplayTally
{
    /// <summary>Name of the long-lived object that carries the statistics.</summary>
    public const string ObjectName = "~ Statistics ~";

    private readonly List<double> _finishedAt = [];
    private readonly List<RunReportLevel> _levels = [];
    private ServiceGameStatistics? _statistics;
    private int _level = -1;

    /// <summary>Called after every frame.</summary>
    public void FrameDone(IGameSession session)
    {
        EnsureStatistics(session.Runtime);

        // Until the level flow has restored the saved level there is no level to count from: a save at level 41
        // finished 41 levels before this run, not in it.
        if (session.LevelStateName.Length == 0)
            return;
        var level = session.Level;
        if (_level >= 0 && level > _level)
        {
            for (var i = _level; i < level; i++)
            {
                _finishedAt.Add(session.Runtime.Clock.Now);
                _levels.Add(Snapshot(i, session.Runtime.Clock.Now));
            }
        }

        _level = level;
    }

    public RunReportGameplay Report()
    {
        return new RunReportGameplay(Counts())
        {
            LevelsFinished = _finishedAt.Count,
            LevelFinishedAtSeconds = [.. _finishedAt],
            Levels = [.. _levels],
            Balances = Balances(),
            NodeLevels = NodeLevels(),
        };
    }

    /// <summary>The figures so far, as level <paramref name="level"/> ends; a level change happens a few times a run.</summary>
    private RunReportLevel Snapshot(int level, double now)
    {
        return new RunReportLevel(Counts())
        {
            Level = level,
            FinishedAtSeconds = now,
            Balances = Balances(),
        };
    }

    /// <summary>The statistics' counts; all naught once a reset has taken the service and none is made yet.</summary>
    private GameCounts Counts() => _statistics is { IsDestroyed: false } statistics ? statistics.Counts : new GameCounts();

    private void EnsureStatistics(EngineRuntime runtime)
    {
        if (_statistics is { IsDestroyed: false })
            return;
        runtime.MakeCurrent();
        var go = new GameObject(ObjectName);
        GameObject.DontDestroyOnLoad(go);
        _statistics = go.AddComponent<ServiceGameStatistics>();
    }

    private static SortedDictionary<string, int> Balances()
    {
        var balances = new SortedDictionary<string, int>(StringComparer.Ordinal);
        if (Locator.Resolve<ServiceInventory>() is not { } inventory)
            return balances;
        foreach (var (kind, balance) in inventory.Account.Cache)
        {
            if (!string.IsNullOrEmpty(kind.guid))
                balances[kind.guid] = balance.Value;
        }

        return balances;
    }

    private SortedDictionary<string, int> NodeLevels()
    {
        var levels = new SortedDictionary<string, int>(StringComparer.Ordinal);
        if (_statistics is not { IsDestroyed: false } statistics)
            return levels;
        foreach (var node in statistics.Nodes)
            levels[string.IsNullOrEmpty(node.name) ? node.guid : node.name] = node.NodeLevel.Value;
        return levels;
    }
}
