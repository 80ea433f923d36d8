using System.Text.Json;

namespace Marquee.Bench.Saving;

/// <summary>
/// The design-event log read after the loop: each purchase and quest claim should appear once. Levels and rounds
/// reuse node names ("NodeUpgraded:TicketDesk:1" is bought in every level), so a purchase counts as the same one only
/// within its level: the one the next claim names ("QuestCompleted:{level}_..."), since every level opens and closes
/// with a claim after its purchases, while a kill may take the event of a purchase that reached disk.
/// </summary>
public sealed class EventTally
{
    private const string QuestPrefix = "QuestCompleted:";
    private const string PurchasePrefix = "NodeUpgraded:";

    private readonly Dictionary<string, int> _seen = new(StringComparer.Ordinal);
    private readonly List<string> _pending = [];
    private string _level = string.Empty;

    public int Purchases { get; private set; }

    public int RepeatedPurchases { get; private set; }

    public int Quests { get; private set; }

    public int RepeatedQuests { get; private set; }

    /// <summary>Lines that are no JSON object: a line cut in half by a kill.</summary>
    public int TornLines { get; private set; }

    public static EventTally Read(string path)
    {
        var tally = new EventTally();
        if (!File.Exists(path))
            return tally;
        foreach (var line in File.ReadLines(path))
            tally.Add(line);
        tally.Settle();
        return tally;
    }

    private void Add(string line)
    {
        string name;
        try
        {
            using var json = JsonDocument.Parse(line);
            name = json.RootElement.GetProperty("event").GetString() ?? string.Empty;
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            TornLines++;
            return;
        }

        if (name.StartsWith(QuestPrefix, StringComparison.Ordinal))
        {
            var level = name.AsSpan(QuestPrefix.Length);
            var end = level.IndexOf('_');
            _level = (end < 0 ? level : level[..end]).ToString();
            Settle();
            Quests++;
            RepeatedQuests += Seen(name) ? 1 : 0;
        }
        else if (name.StartsWith(PurchasePrefix, StringComparison.Ordinal))
        {
            Purchases++;
            _pending.Add(name);
        }
    }

    /// <summary>The purchases since the last claim belong to the level the claim after them names.</summary>
    private void Settle()
    {
        foreach (var purchase in _pending)
            RepeatedPurchases += Seen(_level + "/" + purchase) ? 1 : 0;
        _pending.Clear();
    }

    private bool Seen(string key)
    {
        var seen = _seen.TryGetValue(key, out var count) && count > 0;
        _seen[key] = count + 1;
        return seen;
    }
}
