using Marquee.Commons.Looting;
using Marquee.Commons.Progression.Cards;
using Marquee.Commons.Progression.Nodes;
using Marquee.Engine.Objects;
using Marquee.Engine.UI;
using Marquee.Engine.UI.Widgets;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Commons.Progression.Cards;

/// <summary>The staff room fixture with its cards panel open, read and pressed as a player would.</summary>
internal sealed class CardsMenu(MenuHost menu)
{
    public MenuHost Menu { get; } = menu;

    public ModelUILevelProgression Panel => ModelUILevelProgression.Container.Instance!;

    /// <summary>What the list shows, in order: headers by their label, cards by their title.</summary>
    public string[] Items => [.. Panel.Cards.Where(c => !c.IsDestroyed).Select(Caption)];

    /// <summary>The node of the card named <paramref name="card"/> in the list shown.</summary>
    public ProgressionNode Node(string card) => Panel.Content!.groups.SelectMany(g => g.cards).Single(c => c.title == card).node!;

    /// <summary>The staff room's money.</summary>
    public LootableDefinition Coin => Node("Quick Feet").upgrades[1].cost![0].type!;

    public int Balance => Menu.Inventory.GetAmount(Coin);

    /// <summary>The card whose title reads <paramref name="title"/>.</summary>
    public GameObject Card(string title) => Panel.Cards.Single(c => !c.IsDestroyed && Caption(c) == "<b>" + title + "</b>");

    public string Shown(GameObject card, string part) => card.Transform.Find(part)!.GameObject.GetComponent<Text>()!.text;

    public bool Shows(GameObject card, string part) => card.Transform.Find(part)!.GameObject.ActiveInHierarchy;

    public void Tap(GameObject card, string button) => Menu.Tap(card.Transform.Find(button)!.GameObject.GetComponent<RectTransform>()!);

    /// <summary>Runs past the purchase's short wait, so the panel has been rebuilt.</summary>
    public void Settle() => Menu.Host.RunSeconds(0.3);

    private static string Caption(GameObject item) =>
        (item.Transform.Find("Title") ?? item.Transform.Find("Label"))!.GameObject.GetComponent<Text>()!.text;
}
