/*
 * Turns one kind's balance into two observables, a visibility flag and a text. Start subscribes to
 * the inventory's balance, OnBalance refreshes both from each reported value, and OnDestroy
 * unsubscribes.
 */
using Marquee.Core.DependencyManagement;
using Marquee.Core.MVVM;
using Marquee.Core.Utils;

namespace Marquee.Commons.Looting;

/// <summary>The player's balance of one kind as text, shown only while there is some.</summary>
public sealed class ModelBalanceLabel : ModelBehaviour
{
    /// <summary>The kind shown.</summary>
    public LootableDefinition? definition;

    /// <summary>
    /// Kept in a field so that adding and removing the listener pass the same delegate.
    /// </summary>
    private readonly Action<int> _onBalance;
    private ObservableData<int>? _balance;

    public ModelBalanceLabel() => _onBalance = OnBalance;

    public static ServiceInventory? Inventory => Locator.Resolve<ServiceInventory>();

    public ObservableData<bool> Visible { get; } = new(false);

    public ObservableData<string?> Label { get; } = new(null);

    protected override void Start()
    {
        // Without a kind or an inventory nothing is bound: Visible stays false and Label null.
        if (definition is null || Inventory is not { } inventory)
            return;
        _balance = inventory.GetBalance(definition);
        _balance.AddListener(_onBalance);
    }

    /// <summary>
    /// The balance is still null if Start bound nothing.
    /// </summary>
    protected override void OnDestroy() => _balance?.RemoveListener(_onBalance);

    private void OnBalance(int value)
    {
        Visible.Value = value > 0;
        Label.Value = NumberLabels.Of(value);
    }
}
