using System.Text.Json;

namespace Marquee.Bench.Saving;

/// <summary>The progress a preferences file holds, read the way a tool would, without the game: null when it does not parse.</summary>
public sealed record StoredProgress(int Level, int Quest, IReadOnlyDictionary<string, int> Nodes, int Balance)
{
    public const string NodePrefix = "node_";
    public const string BalancePrefix = "__inventory_";

    /// <summary>A pay-as-you-stand area's deposit: the player's money still, only put down on the way to a purchase.</summary>
    public const string DepositPrefix = "upgrade_";

    /// <summary>What a game that never saved starts from.</summary>
    public static StoredProgress Fresh { get; } = new(0, 0, new Dictionary<string, int>(), 0);

    /// <summary>Node levels added up: it grows with every purchase.</summary>
    public int Purchases => Nodes.Values.Sum();

    /// <summary>The file's progress; <see cref="Fresh"/> when there is no file, null when it is damaged.</summary>
    public static StoredProgress? Read(string path)
    {
        if (!File.Exists(path))
            return Fresh;
        try
        {
            using var json = JsonDocument.Parse(File.ReadAllBytes(path));
            var ints = json.RootElement.GetProperty("ints");
            var nodes = new Dictionary<string, int>(StringComparer.Ordinal);
            var balance = 0;
            var level = 0;
            var quest = 0;
            foreach (var entry in ints.EnumerateObject())
            {
                var value = entry.Value.GetInt32();
                if (entry.Name.StartsWith(NodePrefix, StringComparison.Ordinal))
                    nodes[entry.Name] = value;
                else if (entry.Name.StartsWith(BalancePrefix, StringComparison.Ordinal) || entry.Name.StartsWith(DepositPrefix, StringComparison.Ordinal))
                    balance += value;
                else if (entry.Name == "Level")
                    level = value;
                else if (entry.Name == "QuestProgress")
                    quest = value;
            }

            return new StoredProgress(level, quest, nodes, balance);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException or FormatException or IOException)
        {
            return null;
        }
    }

    /// <summary>What in this progress lies behind <paramref name="before"/>, which it was started from; empty when nothing.</summary>
    public IEnumerable<string> BehindOf(StoredProgress before)
    {
        if (Level < before.Level)
            yield return "level";
        else if (Level == before.Level && Quest < before.Quest)
            yield return "quest";
        foreach (var (node, level) in before.Nodes)
        {
            if (Nodes.GetValueOrDefault(node) < level)
                yield return "node";
        }

        // Money only goes down by paying for a purchase, and every purchase raises a node.
        if (Balance < before.Balance && Purchases <= before.Purchases)
            yield return "balance";
    }
}
