using System.Numerics;
using Marquee.Core.DependencyManagement;
using Marquee.Core.MVVM;
using Marquee.Core.Utils;
using Marquee.Engine.Objects;
using Marquee.Engine.Physics;
using Marquee.Engine.Randomness;

namespace Marquee.Commons.Looting;

/// <summary>
/// A pile of coins of one kind, where the money a desk or counter earns waits for the player. Walking into it
/// sends the coins to the player one after another, faster the longer the player stays, then credits the whole
/// <see cref="Amount"/> at once, which may be more than the coins shown.
/// </summary>
public sealed class ModelLootableBatch : ModelBehaviour
{
    /// <summary>Seconds a coin takes to fly onto the pile.</summary>
    public const float CoinFlightSeconds = 0.3f;

    /// <summary>Height of the arc a coin flies onto the pile on.</summary>
    public const float CoinArc = 1f;

    /// <summary>Lowest random turn of a landed coin about the vertical, in whole degrees.</summary>
    public const int MinCoinTurn = -5;

    /// <summary>One above the highest random turn of a landed coin.</summary>
    public const int MaxCoinTurnExclusive = 5;

    /// <summary>The kind the pile holds and credits.</summary>
    public LootableDefinition? definition;

    /// <summary>The pile shows at most one coin fewer than this; the amount keeps counting beyond.</summary>
    public int maxAmount = 100;

    /// <summary>Spacing of the coins: across, layer height, along.</summary>
    public Vector3 size = new(0.6f, 0.15f, 1.2f);

    /// <summary>Coins along the pile's local z (x) by rows along its local x (y) in each layer.</summary>
    public (int x, int y) table = (2, 4);

    private readonly Stack<ModelLootable> _stack = new();
    private readonly Action<int> _onAmount;
    private ComponentOnce<Collider> _hitbox;
    private int _collecting;

    public ModelLootableBatch() => _onAmount = OnAmount;

    public static Filter<ModelLootableBatch> Filter => Locator.Filter<ModelLootableBatch>();

    /// <summary>What the pile will credit when collected.</summary>
    public ObservableData<int> Amount { get; } = new(0);

    /// <summary><see cref="Amount"/> as text.</summary>
    public ObservableData<string?> Label { get; } = new(null);

    /// <summary>Fired at every change of the amount, for a bounce of the label.</summary>
    public Observable Bounce { get; } = new();

    /// <summary>The coins shown.</summary>
    public int Count => _stack.Count;

    /// <summary>True while a collection has sent coins off and not yet credited them.</summary>
    public bool IsCollecting => _collecting > 0;

    /// <summary>The collider on the pile's own object, looked up once.</summary>
    public Collider? Hitbox => _hitbox.Get(this, "Loot pile has no collider: it cannot be collected");

    /// <summary>Adds <paramref name="amount"/> units, each flying in from <paramref name="src"/>.</summary>
    public void Append(Transform src, int amount)
    {
        for (var i = 0; i < amount; i++)
            AppendItem(src);
    }

    /// <summary>Adds one unit; a coin flies in from <paramref name="src"/> while the pile has room to show it.</summary>
    public void AppendItem(Transform src)
    {
        ArgumentNullException.ThrowIfNull(src);
        Amount.Value++;
        if (Amount.Value >= maxAmount || definition?.SpawnInactive() is not { } coin)
            return;
        var index = _stack.Count;
        coin.Transform.LocalScale = Vector3.Zero;
        _stack.Push(coin);
        FlyIn(coin.Transform, src.Position + Vector3.UnitY, index);
    }

    /// <summary>Starts a collection when <paramref name="looter"/> stands in the pile and there is a coin to collect.</summary>
    public void Tick(LooterComponent looter)
    {
        if (_stack.Count >= 1 && Hitbox is { } hitbox && hitbox.Contains(looter.Transform.Position))
            Collect(looter);
    }

    /// <summary>
    /// Sends one coin per frame to <paramref name="looter"/> while coins remain, then credits the whole amount. Several
    /// may run at once; the first to find the pile empty credits everything, the others nothing.
    /// </summary>
    public void Collect(LooterComponent looter)
    {
        ArgumentNullException.ThrowIfNull(looter);
        _collecting++;
        CollectRun.Start(this, looter);
    }

    /// <summary>Sends the top coin of a collection to <paramref name="looter"/>; false when none is left.</summary>
    internal bool SendCoin(LooterComponent looter)
    {
        if (!_stack.TryPop(out var coin))
            return false;
        definition?.Remove(coin, looter.Transform, looter.vibrateOnLoot);
        return true;
    }

    /// <summary>Ends a collection that found the pile empty: credits what the pile holds, which is nothing after the first.</summary>
    internal void FinishCollect(LooterComponent looter)
    {
        try
        {
            if (definition is not null)
                looter.Loot(definition, Amount.Value);
            Amount.Value = 0;
        }
        finally
        {
            _collecting--;
        }
    }

    /// <summary>Where coin <paramref name="index"/> lies in the pile's own space.</summary>
    public Vector3 GridOffset(int index)
    {
        var across = Math.Max(1, table.x);
        var rows = Math.Max(1, table.y);
        var c = index % across;
        var b = index / across;
        return new Vector3(
            size.X * ((b % rows) - ((rows - 1) / 2f)),
            size.Y * (b / rows),
            size.Z * (c - ((across - 1) / 2f)));
    }

    protected override void Awake() => Amount.AddListener(_onAmount);

    protected override void OnEnable() => Filter.Add(this);

    protected override void OnDisable() => Filter.Remove(this);

    /// <summary>Coins still shown go back to their pool; what was not collected is gone.</summary>
    protected override void OnDestroy()
    {
        while (_stack.TryPop(out var coin))
            definition?.Remove(coin, Transform, false);
        Amount.Value = 0;
    }

    private void FlyIn(Transform coin, Vector3 start, int index)
    {
        var end = Transform.Position + Vector3.Transform(GridOffset(index), Transform.Rotation);
        var startAngles = LootMath.RandomUnitOrZero();
        var endAngles = Transform.EulerAngles + new Vector3(0f, Rng.Range(MinCoinTurn, MaxCoinTurnExclusive), 0f);
        coin.Position = start;
        coin.EulerAngles = startAngles;
        CoinLanding.Start(coin, start, end, startAngles, endAngles);
    }

    private void OnAmount(int amount)
    {
        Label.Value = NumberLabels.Of(amount);
        Bounce.Invoke();
    }
}
