namespace Marquee.Bench.Saving;

/// <summary>What a kill at a random moment would have cost: the progress in play minus the progress on disk.</summary>
public sealed class KillLoopLoss
{
    private readonly List<int> _coins = [];
    private int _quests;
    private int _nodes;
    private int _levels;

    /// <summary>Samples frozen before the game listened for signals (still starting): nothing to compare.</summary>
    public int NotListening { get; set; }

    public void Add(StoredProgress onDisk, StoredProgress inPlay)
    {
        // A purchase is written at once, so between the last write and the stop only coins can have come in.
        _coins.Add(inPlay.Purchases == onDisk.Purchases ? inPlay.Balance - onDisk.Balance : 0);
        _nodes += inPlay.Purchases - onDisk.Purchases;
        _levels += inPlay.Level - onDisk.Level;
        _quests += inPlay.Level == onDisk.Level ? inPlay.Quest - onDisk.Quest : 0;
    }

    public string Describe()
    {
        if (_coins.Count == 0)
            return $"loss per kill: no sample ({NotListening} frozen before the game listened)";
        _coins.Sort();
        var p95 = _coins[Math.Min(_coins.Count - 1, (int)Math.Ceiling(0.95 * _coins.Count) - 1)];
        return $"loss per kill ({_coins.Count} samples frozen at a random moment, then stopped with SIGTERM; {NotListening} still starting): " +
            $"coins not yet on disk max {_coins[^1]}, p95 {p95}, mean {_coins.Average():F1}; node levels {_nodes}, quests {_quests}, levels {_levels}";
    }
}
