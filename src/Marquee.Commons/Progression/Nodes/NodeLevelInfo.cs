using System.Globalization;
using System.Text;
using Marquee.Commons.Looting;

namespace Marquee.Commons.Progression.Nodes;

/// <summary>The price of one level of a node, and the labels built from it.</summary>
[Serializable]
public sealed class NodeLevelInfo
{
    /// <summary>What the level costs; entries of 0 or less are left out of the labels.</summary>
    public LootEntry[]? cost;

    /// <summary>Shown when a price asks for nothing.</summary>
    public const string FreeLabel = "FREE";

    public NodeLevelInfo()
    {
    }

    public NodeLevelInfo(params LootEntry[] cost) => this.cost = cost;

    /// <summary>The price as rich text, one line per lootable; "FREE" when nothing is asked, empty without a price.</summary>
    public string BuildUpgradeLabel()
    {
        if (cost is null)
            return string.Empty;
        var text = new StringBuilder();
        foreach (var entry in cost)
        {
            if (entry.amount > 0)
                AppendLine(text, entry.amount, entry.type?.iconLabel);
        }

        return OrFree(text);
    }

    /// <summary>What is still missing of the price given <paramref name="account"/>'s balances; "FREE" when nothing is.</summary>
    public string BuildEstimateLabel(LootAccount account)
    {
        ArgumentNullException.ThrowIfNull(account);
        if (cost is null)
            return string.Empty;
        var text = new StringBuilder();
        foreach (var entry in cost)
        {
            if (entry.type is not { } kind)
                continue;
            var missing = entry.amount - account.GetBalance(kind).Value;
            if (missing > 0)
                AppendLine(text, missing, kind.iconLabel);
        }

        return OrFree(text);
    }

    /// <summary>The bonus of a rewarded upgrade: each amount times <paramref name="part"/>, rounded up; empty when there is none.</summary>
    public string BuildRewardedBonus(float part)
    {
        if (cost is null)
            return string.Empty;
        var text = new StringBuilder();
        foreach (var entry in cost)
        {
            if (entry.amount > 0)
                AppendLine(text, Bonus(entry.amount, part), entry.type?.ToString().ToLowerInvariant());
        }

        return text.ToString().Trim();
    }

    /// <summary>The share of the price <paramref name="account"/> holds; not clamped, so more than the price gives more than 1.</summary>
    public float CalculateProgress(LootAccount account)
    {
        ArgumentNullException.ThrowIfNull(account);
        if (cost is null)
            return 0f;
        var held = 0;
        var asked = 0;
        foreach (var entry in cost)
        {
            if (entry.type is { } kind)
                held += account.GetBalance(kind).Value;
            asked += entry.amount;
        }

        return (float)held / asked;
    }

    /// <summary><paramref name="amount"/> times <paramref name="part"/>, rounded up to a whole unit.</summary>
    public static int Bonus(int amount, float part) => (int)MathF.Ceiling(amount * part);

    private static void AppendLine(StringBuilder text, int amount, string? sprite) =>
        text.Append(CultureInfo.InvariantCulture, $"{amount}<sprite name={sprite}>\n");

    private static string OrFree(StringBuilder text)
    {
        var label = text.ToString().Trim();
        return label.Length == 0 ? FreeLabel : label;
    }
}
