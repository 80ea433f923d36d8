using Marquee.Core.DependencyManagement;
using Marquee.Core.MVVM;
using Marquee.Engine.Objects;

namespace Marquee.Commons.Looting;

/// <summary>The player's balances: the one place the game asks for money, checks and takes payments and credits income.</summary>
public sealed class ServiceInventory : Behaviour
{
    /// <summary>Prefix of the player's balance keys.</summary>
    public const string AccountId = "__inventory_";

    private LootAccount? _account;

    public static ServiceContainer<ServiceInventory> Container => Locator.Single<ServiceInventory>();

    /// <summary>The player's account.</summary>
    public LootAccount Account => _account ??= new LootAccount(AccountId);

    public ObservableData<int> GetBalance(LootableDefinition kind) => Account.GetBalance(kind);

    public int GetAmount(LootableDefinition kind) => Account.GetBalance(kind).Value;

    public bool CanPay(LootEntry[] cost) => Account.CanPay(cost);

    public bool TryPay(LootEntry[] cost) => Account.TryPay(cost);

    public void Receive(LootableDefinition kind, int amount) => Account.Receive(kind, amount);

    protected override void Awake() => Container.Attach(this);

    protected override void OnDestroy() => Container.Detach(this);
}
