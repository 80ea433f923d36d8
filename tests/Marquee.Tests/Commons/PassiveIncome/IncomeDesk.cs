using System.Numerics;
using Marquee.Commons.Looting;
using Marquee.Commons.PassiveIncome;
using Marquee.Content.Ui.Meta;
using Marquee.Engine.Objects;
using Marquee.Engine.Preferences;
using Marquee.Engine.UI;
using Marquee.Engine.UI.Widgets;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Commons.PassiveIncome;

/// <summary>
/// The income panel of the game's menus with one card of 2 coins a second up to 100, over the inventory, on a host
/// whose calendar the test moves; a restart keeps the progress store.
/// </summary>
internal sealed class IncomeDesk : IDisposable
{
    public const string SaveKey = "stand";

    public IncomeDesk(IPreferenceStore? preferences = null)
    {
        Host = new TestHost(preferences: preferences);
        UiSystems.Install(Host.Runtime, static () => new Vector2(1280, 720));
        Inventory = new GameObject("Inventory").AddComponent<ServiceInventory>();
        Coin = new LootableDefinition { name = "coin", guid = "coin", iconLabel = "coin" };
        Data = new PassiveIncomeData { saveKey = SaveKey, title = "Popcorn Stand", icon = "popcorn", currencyDefinition = Coin, incomePerSecond = 2, capacity = 100 };
        Root = new GameObject("Income");
        Panel = IncomePanelView.Build(Root, [Data]);
        Host.RunFrames(2);
    }

    public TestHost Host { get; }

    public ServiceInventory Inventory { get; }

    public LootableDefinition Coin { get; }

    public PassiveIncomeData Data { get; }

    public GameObject Root { get; }

    public ModelPassiveIncome Panel { get; }

    public ModelPassiveIncomeCard Card => Panel.Cards.Single();

    /// <summary>The collection time in the progress store; null while none is saved.</summary>
    public int? Saved => Host.Preferences.HasKey(ModelPassiveIncomeCard.KeyPrefix + SaveKey) ? Host.Preferences.GetInt(ModelPassiveIncomeCard.KeyPrefix + SaveKey) : null;

    public int Balance => Inventory.GetAmount(Coin);

    /// <summary>What the card's bar says, as laid out on screen.</summary>
    public string Shown => Card.Transform.Find("Bar/Amount")!.GameObject.GetComponent<Text>()!.text;

    /// <summary>Opens the panel as its HUD button does, and lets the labels catch up.</summary>
    public void Open()
    {
        Panel.ChannelShow.Invoke();
        Host.RunFrames(1);
    }

    public void Collect()
    {
        Card.ChannelCollect.Invoke();
        Host.RunFrames(1);
    }

    /// <summary>Stays away for <paramref name="seconds"/> of calendar time (back, when negative), without a frame.</summary>
    public void Away(double seconds) => Host.Calendar.Advance(TimeSpan.FromSeconds(seconds));

    public void Dispose() => Host.Dispose();
}
