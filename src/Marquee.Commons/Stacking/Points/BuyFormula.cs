using Marquee.Commons.Stacking.Stacks;
namespace Marquee.Commons.Stacking.Points;

/// <summary>What a buyer pays for one item of a kind.</summary>
[Serializable]
public sealed class BuyFormula
{
    /// <summary>The kind bought.</summary>
    public StackableDefinition? definition;

    /// <summary>Units of currency paid per item.</summary>
    public int price;
}
