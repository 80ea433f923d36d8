using Marquee.Commons.Stacking.Batches;
using Marquee.Engine.Logging;

namespace Marquee.Game.Pavilion;

/// <summary>
/// What a pavilion's content must hold, checked when its scene loads so a gap is told then, naming the pavilion,
/// and not found in the middle of a shoot: a film for every level its node can reach, the batches, and a shoot for
/// every cast variant its panel offers.
/// </summary>
internal static class PavilionContent
{
    /// <summary>The film batch and the props batches that are set, in that order.</summary>
    public static ModelStackableBatch[] Inputs(ModelPavilion pavilion)
    {
        var inputs = new List<ModelStackableBatch>(pavilion.propsBatches.Length + 1);
        if (pavilion.filmBatch is { } film)
            inputs.Add(film);
        foreach (var props in pavilion.propsBatches)
        {
            if (props is not null)
                inputs.Add(props);
        }

        return [.. inputs];
    }

    public static void Check(ModelPavilion pavilion)
    {
        CheckBatches(pavilion);
        CheckLevels(pavilion);
        CheckCutscenes(pavilion);
    }

    private static void CheckBatches(ModelPavilion pavilion)
    {
        if (pavilion.filmBatch is null)
            Log.Warning("Pavilion has no film batch: it takes no film stock", pavilion);
        if (Array.IndexOf(pavilion.propsBatches, null) >= 0)
            Log.Warning("Pavilion has an empty entry among its props batches", pavilion);
        if (pavilion.resultBatch is null)
            Log.Warning("Pavilion has no result batch: its films have nowhere to go", pavilion);
        if (pavilion.requiredStackableCount < 1)
            Log.Warning($"Pavilion needs {pavilion.requiredStackableCount} items per batch: it is ready before anything is brought", pavilion);
    }

    /// <summary>Every level from 0 to the node's highest needs an entry with a film.</summary>
    private static void CheckLevels(ModelPavilion pavilion)
    {
        if (pavilion.channelPavilion.Node is not { } node)
        {
            Log.Warning("Pavilion has no upgrade node: it cannot tell which film to make", pavilion);
            return;
        }

        var levels = pavilion.channelPavilion.Levels;
        for (var level = 0; level <= node.upgrades.Count; level++)
        {
            if (level >= levels.Length || levels[level]?.result is null)
                Log.Warning($"Pavilion level {level} has no PavilionLevel entry with a film ({node} reaches level {node.upgrades.Count})", pavilion);
        }
    }

    /// <summary>Each panel button's variant needs a shoot, and each shoot a director to play it.</summary>
    private static void CheckCutscenes(ModelPavilion pavilion)
    {
        for (var i = 0; i < pavilion.cutscenes.Length; i++)
        {
            if (pavilion.cutscenes[i] is { } cutscene)
                _ = cutscene.Director;
        }

        foreach (var button in pavilion.GameObject.GetComponentsInChildren<VMPavilionCastSelector>(includeInactive: true))
        {
            if (ReferenceEquals(button.Model, pavilion) && pavilion.CutsceneFor(button.variant) is null)
                Log.Warning($"Pavilion has no cutscene for cast variant {button.variant}, which its panel offers", pavilion);
        }
    }
}
