using Marquee.Engine.Objects;

namespace Marquee.Commons.Looting;

/// <summary>An amount of one lootable kind: a price entry or a reward.</summary>
[Serializable]
public sealed class LootEntry
{
    /// <summary>The kind.</summary>
    public LootableDefinition? type;

    /// <summary>How many units.</summary>
    public int amount;

    public LootEntry()
    {
    }

    public LootEntry(LootableDefinition type, int amount)
    {
        this.type = type;
        this.amount = amount;
    }

    /// <summary>Shows this many pieces flying from one placement to another; visual only, nothing is credited.</summary>
    public void Animate(Transform from, Transform to) => type?.Animate(amount, from, to);
}
