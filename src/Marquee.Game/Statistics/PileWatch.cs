using Marquee.Commons.Looting;

namespace Marquee.Game.Statistics;

/// <summary>
/// Follows one coin pile's amount: a rise is a visitor's payment, a fall is a collection, or a loss when the pile
/// goes with its level. Coins the pile already held when it was first seen (a one-time gift pile) are nobody's payment.
/// </summary>
internal sealed class PileWatch
{
    private readonly GameCounts _counts;
    private readonly Action<int> _onAmount;
    private int _last;

    public PileWatch(ModelLootableBatch pile, GameCounts counts)
    {
        Pile = pile;
        _counts = counts;
        _last = pile.Amount.Value;
        _onAmount = OnAmount;
        pile.Amount.AddListener(_onAmount, silent: true);
    }

    public ModelLootableBatch Pile { get; }

    /// <summary>Visitors' coins on this pile now.</summary>
    public int Paid { get; private set; }

    private void OnAmount(int amount)
    {
        var change = amount - _last;
        _last = amount;
        if (change > 0)
        {
            Paid += change;
            _counts.CoinsPaidByVisitors += change;
            _counts.CoinsOnPiles += change;
            return;
        }

        var taken = -change;
        var paid = Math.Min(Paid, taken);
        Paid -= paid;
        _counts.CoinsOnPiles -= paid;

        // A pile destroyed with its level empties itself without crediting anybody.
        if (Pile.IsDestroyed || !Pile.IsCollecting)
            _counts.CoinsLostWithUnload += paid;
        else
            _counts.CoinsCollected += paid;
    }
}
