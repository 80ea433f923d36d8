using Marquee.Commons.Looting;
using Marquee.Core.DependencyManagement;

namespace Marquee.Game.Statistics;

/// <summary>Watches every coin pile once it appears in the live set of piles, until it is destroyed.</summary>
internal sealed class CoinWatch(GameCounts counts)
{
    private readonly Dictionary<ModelLootableBatch, PileWatch> _piles = new(ReferenceEqualityComparer.Instance);
    private readonly List<ModelLootableBatch> _gone = [];

    public static Filter<ModelLootableBatch> Piles => ModelLootableBatch.Filter;

    public void Scan()
    {
        foreach (var pile in Piles)
        {
            if (!_piles.ContainsKey(pile))
                _piles.Add(pile, new PileWatch(pile, counts));
        }
    }

    /// <summary>Forgets piles destroyed with their level; their last coins were counted as they went.</summary>
    public void Sweep()
    {
        foreach (var pile in _piles.Keys)
        {
            if (pile.IsDestroyed)
                _gone.Add(pile);
        }

        for (var i = 0; i < _gone.Count; i++)
            _piles.Remove(_gone[i]);
        _gone.Clear();
    }
}
