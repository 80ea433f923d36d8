using Marquee.Commons.Stacking.Stacks;
using Marquee.Engine.Assets;

namespace Marquee.Commons.Stacking.Points;

/// <summary>A buyer's price list; the first formula naming a kind sets its price.</summary>
public sealed class BuyerConfiguration : Asset
{
    /// <summary>The kinds bought and their prices, in order.</summary>
    public List<BuyFormula> formulas = [];

    private StackableDefinition[] _kinds = [];
    private int _kindsFrom = -1;

    /// <summary>The kinds of the formulas, in list order; made once per change of the list's length.</summary>
    public StackableDefinition[] Kinds
    {
        get
        {
            if (_kindsFrom != formulas.Count)
            {
                _kinds = new StackableDefinition[formulas.Count];
                for (var i = 0; i < formulas.Count; i++)
                    _kinds[i] = formulas[i].definition!;
                _kindsFrom = formulas.Count;
            }

            return _kinds;
        }
    }

    /// <summary>The price of the first formula for <paramref name="kind"/>; 0 when none names it.</summary>
    public int PriceOf(StackableDefinition? kind)
    {
        for (var i = 0; i < formulas.Count; i++)
        {
            if (formulas[i].definition == kind)
                return formulas[i].price;
        }

        return 0;
    }
}
