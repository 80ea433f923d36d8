using Marquee.Commons.Looting;
using Marquee.Commons.Progression.Nodes;

namespace Marquee.Content.Levels.Rounds;

/// <summary>
/// A level's nodes as they were made: each one's guid and prices, taken before the level is first moved to another
/// round, so every round is keyed and priced from the design and never from the round before.
/// </summary>
internal sealed class RoundNodes
{
    private readonly ProgressionNode[] _nodes;
    private readonly string[] _guids;
    private readonly string[] _roundGuids;
    private readonly List<(LootEntry Entry, int Amount)> _prices = [];

    public RoundNodes(IReadOnlyList<ProgressionNode> nodes)
    {
        _nodes = [.. nodes];
        _guids = new string[_nodes.Length];
        _roundGuids = new string[_nodes.Length];
        for (var i = 0; i < _nodes.Length; i++)
        {
            _guids[i] = _nodes[i].guid;
            foreach (var level in _nodes[i].upgrades)
            {
                foreach (var entry in level.cost ?? [])
                    _prices.Add((entry, entry.amount));
            }
        }
    }

    /// <summary>Prices the nodes for <paramref name="round"/> and moves them to its saves.</summary>
    public void Apply(RoundPlay round)
    {
        // Prices first: a node raised to its initial level as it moves reads the round's price for the next.
        foreach (var (entry, amount) in _prices)
            entry.amount = round.Scale(amount);
        for (var i = 0; i < _guids.Length; i++)
        {
            // A node without a guid is not saved in any round (it says so); a suffix alone would share one key.
            _roundGuids[i] = _guids[i].Length == 0 ? _guids[i] : round.Key(_guids[i]);
        }

        NodeSaves.Move(_nodes, _roundGuids);
    }
}
