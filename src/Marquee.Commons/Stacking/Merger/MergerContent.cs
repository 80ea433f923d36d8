/*
 * Logs warnings about a merger's setup when the merger's Awake calls it, and changes nothing, so
 * play goes on with the settings as they are.
 */
using Marquee.Engine.Logging;

namespace Marquee.Commons.Stacking.Merger;

/// <summary>The merger's formulas checked when its scene loads: a formula missing a kind would swallow items for nothing.</summary>
internal static class MergerContent
{
    public static void Check(ModelStackableMerger merger)
    {
        if (merger.configuration is not { } config)
        {
            Log.Warning("Merger has no configuration: nothing merges, drops or is picked up", merger);
            // The pick distance goes unchecked too: without a configuration OnStack returns before
            // any pick.
            return;
        }

        for (var i = 0; i < config.formulas.Length; i++)
        {
            // ResultOf stops at the first formula with a source, so with A to B at 0 and A to
            // nothing at 1, formula 1 is not reported; in the reverse order formula 0 is.
            var formula = config.formulas[i];
            if (formula.source is null)
                Log.Warning($"Merger formula {i} of {config} has no source kind: it is never used", merger);
            else if (formula.result is null && config.ResultOf(formula.source) is null)
                Log.Warning($"Merger formula {i} of {config} makes nothing from {formula.source}: those items are laid down, never merged", merger);
        }

        if (merger.pickDistance < 0f)
            Log.Warning($"Merger pick distance is {merger.pickDistance}: nothing can be picked up", merger);
    }
}
