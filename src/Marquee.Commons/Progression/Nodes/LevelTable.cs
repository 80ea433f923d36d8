namespace Marquee.Commons.Progression.Nodes;

/// <summary>Reads per-level tables of content: a level past the end keeps the last entry, as a maxed building keeps its last upgrade.</summary>
public static class LevelTable
{
    /// <summary>Entry <paramref name="level"/> of <paramref name="table"/>, the last one past the end, 0 for an empty table or a negative level.</summary>
    public static float At(float[] table, int level)
    {
        if (table.Length == 0 || level < 0)
            return 0f;
        return table[Math.Min(level, table.Length - 1)];
    }
}
