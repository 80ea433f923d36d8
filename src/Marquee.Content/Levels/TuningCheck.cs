using Marquee.Engine.Logging;

namespace Marquee.Content.Levels;

/// <summary>
/// Every per-level table must reach its node's highest level: past its end a stack would hold nothing, the player
/// would stand still and coins would be worth nothing. Edited tunings are told so, naming the level and the table.
/// </summary>
public static class TuningCheck
{
    public static void Warn(string level, IReadOnlyList<TuningTable> tables)
    {
        ArgumentNullException.ThrowIfNull(tables);
        foreach (var table in tables)
        {
            var levels = table.Node.upgrades.Count + 1;
            if (table.Length < levels)
                Log.Warning($"{level} tuning: {table.Name} lists {table.Length} levels but {table.Node} has {levels} (0 to {levels - 1}); add the missing ones");
        }
    }
}
