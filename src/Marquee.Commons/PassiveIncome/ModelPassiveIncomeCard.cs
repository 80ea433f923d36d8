using System.Globalization;
using Marquee.Commons.Looting;
using Marquee.Core.MVVM;
using Marquee.Engine.Logging;
using Marquee.Engine.Preferences;

namespace Marquee.Commons.PassiveIncome;

/// <summary>
/// One income card: earns its currency at a fixed rate per second of calendar time, up to its capacity, counted from
/// its last collection (saved). Collecting credits what it holds and starts it over. A calendar that reads earlier
/// than the saved collection gives nothing, and never moves the saved time back.
/// </summary>
public sealed class ModelPassiveIncomeCard : ModelBehaviour
{
    /// <summary>Prefix of the card's saved collection time; the card's save key follows.</summary>
    public const string KeyPrefix = "CollectTime";

    private readonly Action _onCollect;
    private bool _initialised;

    public ModelPassiveIncomeCard() => _onCollect = OnCollect;

    public static ServiceInventory? Inventory => ServiceInventory.Container.Instance;

    public PassiveIncomeData? Data { get; private set; }

    /// <summary>Fired by the card's collect button.</summary>
    public Observable ChannelCollect { get; } = new();

    /// <summary>When the card was last collected, in whole seconds (see <see cref="IncomeTimestamp"/>).</summary>
    public ObservableData<int> CollectTime { get; } = new(0);

    /// <summary>How full the card is, 0 to 1.</summary>
    public ObservableData<float> FillProgress { get; } = new(0f);

    public ObservableData<string?> SpriteIcon { get; } = new(null);

    /// <summary>What the card holds: the amount, a space and the currency's inline icon.</summary>
    public ObservableData<string?> LabelAccumulations { get; } = new(null);

    public ObservableData<string?> LabelTitle { get; } = new(null);

    /// <summary>Takes the card's data and restores its last collection; a card seen for the first time starts now, and that is saved.</summary>
    public void Init(PassiveIncomeData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Data = data;
        Check(data);
        var key = KeyPrefix + data.saveKey;
        var saved = Prefs.Store.HasKey(key);
        ObservableUtils.ConnectPref(CollectTime, key, IncomeTimestamp.ComputeIntegerTimestamp());

        // A start time only in memory would start the card over at every run: it must be saved at once.
        if (!saved)
            CollectTime.Touch();
        if (!_initialised)
            ChannelCollect.AddListener(_onCollect);
        _initialised = true;
        LabelTitle.Value = data.title;
        SpriteIcon.Value = data.icon;
    }

    /// <summary>Shows what the card holds as of now.</summary>
    public void Refresh()
    {
        if (Data is not { } data)
            return;
        var amount = ComputeAccumulations();
        LabelAccumulations.Value = amount.ToString(CultureInfo.InvariantCulture) + " " + (data.currencyDefinition?.TextIcon ?? string.Empty);
        FillProgress.Value = data.capacity > 0 ? (float)amount / data.capacity : 0f;
    }

    /// <summary>The rate times the whole seconds since the last collection, held at the capacity; 0 when the calendar reads earlier.</summary>
    public int ComputeAccumulations()
    {
        if (Data is not { } data)
            return 0;
        var elapsed = (long)IncomeTimestamp.ComputeIntegerTimestamp() - CollectTime.Value;
        if (elapsed <= 0 || data.incomePerSecond <= 0 || data.capacity <= 0)
            return 0;
        return (int)Math.Min(data.incomePerSecond * elapsed, data.capacity);
    }

    protected override void OnDestroy() => ChannelCollect.RemoveListener(_onCollect);

    private void OnCollect()
    {
        if (Data is not { } data)
            return;
        var amount = ComputeAccumulations();
        if (amount > 0 && data.currencyDefinition is { } currency)
            Inventory?.Receive(currency, amount);
        CollectTime.Value = Math.Max(CollectTime.Value, IncomeTimestamp.ComputeIntegerTimestamp());
        Refresh();
    }

    private void Check(PassiveIncomeData data)
    {
        if (string.IsNullOrEmpty(data.saveKey))
            Log.Warning($"Income card {data.title} has no save key: it shares its collection time with every other such card", this);
        if (data.currencyDefinition is null)
            Log.Warning($"Income card {data.title} has no currency: collecting it credits nothing", this);
        if (data.capacity <= 0 || data.incomePerSecond <= 0)
            Log.Warning($"Income card {data.title} earns {data.incomePerSecond} a second up to {data.capacity}: both must be above 0, so it earns nothing", this);
    }
}
