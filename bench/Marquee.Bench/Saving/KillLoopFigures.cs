/*
 * Collects the counts of the kill rounds and formats them as the report. KillLoopBench raises the
 * counters after each kill, then calls Describe once the loss rounds have run too, so the event
 * figures cover both loops while Last stays at the kill rounds' final readable main file.
 */
namespace Marquee.Bench.Saving;

/// <summary>What the kill loop found, and the line it prints.</summary>
public sealed class KillLoopFigures(int kills)
{
    /// <summary>
    /// Keys must match the strings StoredProgress.BehindOf yields; Behind reads the entry before
    /// raising it, so an unlisted key throws KeyNotFoundException.
    /// </summary>
    private readonly Dictionary<string, int> _behind = new(StringComparer.Ordinal)
    {
        ["level"] = 0,
        ["quest"] = 0,
        ["node"] = 0,
        ["balance"] = 0,
    };

    /// <summary>
    /// A missing file reads as Fresh and is not counted.
    /// </summary>
    public int DamagedMain { get; set; }

    public int DamagedBackup { get; set; }

    /// <summary>The progress on disk after the last kill.</summary>
    public StoredProgress Last { get; set; } = StoredProgress.Fresh;

    public void Behind(string what) => _behind[what]++;

    public string Describe(EventTally events, int setAside)
    {
        // One kill can add several, since "node" comes once per node that fell back.
        var regressions = _behind.Values.Sum();
        return $"{kills} kills (SIGKILL {KillLoopBench.ShortestLife:F2}-{KillLoopBench.LongestLife:F2} s of wall time after each start, one data folder)\n" +
            $"  corrupt files: {DamagedMain + DamagedBackup + setAside} (unreadable after a kill: main {DamagedMain}, backup {DamagedBackup}; set aside by a restart: {setAside})\n" +
            $"  regressions: {regressions} (level {_behind["level"]}, quest {_behind["quest"]}, node level {_behind["node"]}, money gone without a purchase {_behind["balance"]})\n" +
            $"  repeated purchases: {events.RepeatedPurchases} of {events.Purchases} NodeUpgraded events; repeated quest claims: {events.RepeatedQuests} of {events.Quests}; torn event lines: {events.TornLines}\n" +
            $"  reached: level {Last.Level}, quest {Last.Quest}, {Last.Purchases} node levels, balance {Last.Balance}";
    }
}
