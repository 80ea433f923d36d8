using Marquee.Core.MVVM;
using Marquee.Engine.Logging;

namespace Marquee.Commons.Looting;

/// <summary>
/// The balances of one owner, one saved value per lootable kind under <see cref="Id"/> followed by the kind's guid.
/// Payments are all or nothing.
/// </summary>
public sealed class LootAccount(string id)
{
    /// <summary>Prefix of the account's preference keys.</summary>
    public string Id { get; } = id ?? throw new ArgumentNullException(nameof(id));

    /// <summary>The balances asked for so far.</summary>
    public Dictionary<LootableDefinition, ObservableData<int>> Cache { get; } = [];

    /// <summary>The balance of <paramref name="kind"/>; restored from storage on first use and saved on every change.</summary>
    public ObservableData<int> GetBalance(LootableDefinition kind)
    {
        ArgumentNullException.ThrowIfNull(kind);
        if (Cache.TryGetValue(kind, out var balance))
            return balance;
        balance = new ObservableData<int>(0);
        Cache.Add(kind, balance);
        if (string.IsNullOrEmpty(kind.guid))
        {
            // Kinds without a guid would all share one key and overwrite each other's balance.
            Log.Warning($"Lootable {kind} has no guid: its balance in {Id} is not saved");
            return balance;
        }

        ObservableUtils.ConnectPref(balance, Id + kind.guid, 0);
        if (balance.Value < 0)
        {
            // A hand-edited or damaged file: a debt nobody ran up would block every purchase for good.
            Log.Warning($"The stored balance {balance.Value} of {kind} in {Id} is below 0; it starts from 0");
            balance.Value = 0;
        }

        return balance;
    }

    public void Receive(LootableDefinition kind, int amount) => GetBalance(kind).Value += amount;

    public void Receive(LootEntry entry)
    {
        if (entry.type is { } kind)
            Receive(kind, entry.amount);
    }

    public bool CanPay(LootableDefinition kind, int amount) => GetBalance(kind).Value >= amount;

    /// <summary>
    /// True when every entry can be paid on its own from the full balance (entries of one kind are not added up).
    /// An entry without a kind asks for nothing.
    /// </summary>
    public bool CanPay(LootEntry[] entries)
    {
        ArgumentNullException.ThrowIfNull(entries);
        for (var i = 0; i < entries.Length; i++)
        {
            if (entries[i].type is { } kind && !CanPay(kind, entries[i].amount))
                return false;
        }

        return true;
    }

    /// <summary>Pays every entry, in order, if the whole price can be paid; otherwise changes nothing.</summary>
    public bool TryPay(LootEntry[] entries)
    {
        if (!CanPay(entries))
            return false;
        for (var i = 0; i < entries.Length; i++)
        {
            if (entries[i].type is { } kind)
                GetBalance(kind).Value -= entries[i].amount;
        }

        return true;
    }
}
