/*
 * Reports bad converter settings as warnings and changes nothing, so the converter still runs with
 * the values it was given. ModelStackableConverter calls Check from Awake, before it subscribes to
 * level changes. Check looks at the converter as a whole, then at each input alone, then at each
 * level, where the inputs are tested again under that level's capacity multiplier.
 */
using Marquee.Engine.Logging;

namespace Marquee.Commons.Stacking.Converter;

/// <summary>
/// The converter's numbers checked when its scene loads: a negative requirement or capacity, a duration of 0 or
/// less, or an input that can never hold a load would leave the machine stuck or making things from nothing.
/// Each problem is reported once, naming the converter and the input or level.
/// </summary>
internal static class ConverterContent
{
    public static void Check(ModelStackableConverter converter)
    {
        if (converter.result is null)
            Log.Warning("Converter has no output batch: it converts nothing", converter);
        // With no inputs, ConverterLoad.CanTake has nothing to refuse and returns true, so a load
        // counts as taken in without any item.
        if (converter.source.Length == 0)
            Log.Warning("Converter has no inputs: each output would be made from nothing", converter);
        for (var i = 0; i < converter.source.Length; i++)
            CheckEntry(converter, i);
        var levels = converter.channel.Levels;
        for (var level = 0; level < levels.Length; level++)
            CheckLevel(converter, level, levels[level]);
        // Level 0 needs settings too, hence the one extra: a node with 3 upgrades needs 4 entries.
        if (converter.channel.Node is { } node && levels.Length < node.upgrades.Count + 1)
            Log.Warning($"Converter lists {levels.Length} levels but {node} has {node.upgrades.Count + 1}: higher levels would have no settings", converter);
    }

    private static void CheckEntry(ModelStackableConverter converter, int index)
    {
        var entry = converter.source[index];
        // One missing batch makes ConverterLoad.CanTake return false for the whole load, whatever
        // the other inputs hold.
        if (entry.batch is null)
            Log.Warning($"Converter input {index} has no batch: the converter can never load", converter);
        if (entry.requirement < 0)
            Log.Warning($"Converter input {index} asks for {entry.requirement} items per load: a requirement cannot be negative, 0 is used", converter);
        if (entry.capacity < 0)
            Log.Warning($"Converter input {index} has the capacity {entry.capacity}: a capacity cannot be negative, 0 is used", converter);
    }

    private static void CheckLevel(ModelStackableConverter converter, int level, StackableConverterLevel? settings)
    {
        // The checks below read the settings, so a null entry has to end here.
        if (settings is null)
        {
            Log.Warning($"Converter level {level} has no settings: it does not convert at that level", converter);
            return;
        }

        if (settings.duration <= 0f)
            Log.Warning($"Converter level {level} lasts {settings.duration} s: a conversion must take more than 0 s, it is made at once", converter);
        if (settings.capacityMultiplier < 0f)
            Log.Warning($"Converter level {level} multiplies capacities by {settings.capacityMultiplier}: a capacity cannot be negative, 0 is used", converter);
        for (var i = 0; i < converter.source.Length; i++)
        {
            var entry = converter.source[i];
            // The same calculation sets the batch's capacity in OnUpgrade, so the two agree.
            // Capacity 3 at multiplier 0.5 rounds down to 1, and a requirement of 2 is then
            // reported.
            var capacity = entry.CapacityAt(settings.capacityMultiplier);
            if (entry.requirement > capacity)
                Log.Warning($"Converter input {i} asks for {entry.requirement} items per load but holds {capacity} at level {level}: it can never load there", converter);
        }
    }
}
