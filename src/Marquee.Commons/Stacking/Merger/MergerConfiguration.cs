using Marquee.Commons.Stacking.Stacks;
using Marquee.Engine.Assets;

namespace Marquee.Commons.Stacking.Merger;

/// <summary>A merge table's formulas; when several share a source, the first in the array applies.</summary>
public sealed class MergerConfiguration : Asset
{
    /// <summary>The formulas, in order.</summary>
    public MergeFormula[] formulas = [];

    private StackableDefinition[] _sources = [];
    private MergeFormula[]? _sourcesFrom;

    /// <summary>The source kinds of every formula, in order: what may be dropped on the table.</summary>
    public StackableDefinition[] Sources
    {
        get
        {
            if (!ReferenceEquals(_sourcesFrom, formulas))
            {
                _sources = new StackableDefinition[formulas.Length];
                for (var i = 0; i < formulas.Length; i++)
                    _sources[i] = formulas[i].source!;
                _sourcesFrom = formulas;
            }

            return _sources;
        }
    }

    /// <summary>What two items of <paramref name="kind"/> make: the result of the first formula with that source; null when none has.</summary>
    public StackableDefinition? ResultOf(StackableDefinition? kind)
    {
        if (kind is null)
            return null;
        for (var i = 0; i < formulas.Length; i++)
        {
            if (formulas[i].source == kind)
                return formulas[i].result;
        }

        return null;
    }

    /// <summary>Whether some formula merges <paramref name="kind"/>.</summary>
    public bool IsSource(StackableDefinition? kind) => kind is not null && Array.IndexOf(Sources, kind) >= 0;
}
