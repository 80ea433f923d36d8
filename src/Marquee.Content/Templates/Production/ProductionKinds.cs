using Marquee.Commons.Stacking.Merger;
using Marquee.Commons.Stacking.Stacks;

namespace Marquee.Content.Templates.Production;

/// <summary>
/// The item kinds of the production floor: timber, paint and the props the workshop makes of them; candy, snack
/// boxes and combos for the merge table, with its formulas; and the crates a delivery truck brings.
/// </summary>
public sealed class ProductionKinds
{
    public ProductionKinds()
    {
        Timber = Kind("Timber", WorkshopItems.Timber("Timber"));
        Paint = Kind("Paint", WorkshopItems.Paint("Paint"));
        Prop = Kind("Prop", WorkshopItems.Prop("Prop"));
        Candy = Kind("Candy", SnackItems.Candy("Candy"));
        SnackBox = Kind("Snack Box", SnackItems.Box("Snack Box"));
        Combo = Kind("Combo", SnackItems.Combo("Combo"));
        Snacks = new MergerConfiguration
        {
            name = "Snack Merges",
            formulas = [new MergeFormula { source = Candy, result = SnackBox }, new MergeFormula { source = SnackBox, result = Combo }],
        };
        Snacks.Load();
    }

    public StackableDefinition Timber { get; }

    public StackableDefinition Paint { get; }

    public StackableDefinition Prop { get; }

    public StackableDefinition Candy { get; }

    public StackableDefinition SnackBox { get; }

    public StackableDefinition Combo { get; }

    /// <summary>Two candies make a snack box, two boxes a combo.</summary>
    public MergerConfiguration Snacks { get; }

    /// <summary>Every kind, as recyclers take them.</summary>
    public StackableDefinition[] All => [Timber, Paint, Prop, Candy, SnackBox, Combo];

    private static StackableDefinition Kind(string name, ModelStackable template)
    {
        var kind = new StackableDefinition { name = name, guid = name.Replace(' ', '_').ToLowerInvariant(), prefab = template };
        kind.Load();
        return kind;
    }
}
