using Marquee.Commons.Progression.Nodes;

namespace Marquee.Content.Levels;

/// <summary>A per-level table of a level's tuning, by the name it has there, with the node whose level reads it.</summary>
public readonly record struct TuningTable(string Name, int Length, ProgressionNode Node)
{
    public static TuningTable Of<T>(string name, T[] table, ProgressionNode node) => new(name, table.Length, node);
}
