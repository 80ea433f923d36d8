using System.Text.Json;

namespace Marquee.Bench.Saving;

/// <summary>The design-event log read after the loop: each purchase and quest claim should appear once.</summary>
public sealed class EventTally
{
    private readonly Dictionary<string, int> _seen = new(StringComparer.Ordinal);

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

        var repeated = _seen.TryGetValue(name, out var count) && count > 0;
        _seen[name] = count + 1;
        if (name.StartsWith("NodeUpgraded:", StringComparison.Ordinal))
        {
            Purchases++;
            RepeatedPurchases += repeated ? 1 : 0;
        }
        else if (name.StartsWith("QuestCompleted:", StringComparison.Ordinal))
        {
            Quests++;
            RepeatedQuests += repeated ? 1 : 0;
        }
    }
}
