using System.Numerics;
using Marquee.Commons.Looting;
using Marquee.Commons.Progression.Nodes;
using Marquee.Content.Templates.Cinema;
using Marquee.Content.Ui;
using Marquee.Engine.Objects;
using Marquee.Engine.Preferences;
using Marquee.Game.Player;

namespace Marquee.Content.Fixtures.Meta;

/// <summary>
/// What the menu fixtures stand on: a small lobby, the player, and a balance counter in a currency of the fixtures'
/// own, so trying the menus never touches the game's own balance. Made afresh for every build.
/// </summary>
public sealed class MetaStage
{
    public static readonly Vector3 FloorMin = new(-8f, 0f, -6f);
    public static readonly Vector3 FloorMax = new(8f, 0f, 8f);
    public static readonly Vector3 PlayerStart = new(0f, 0f, -1f);

    /// <summary>The balance every fixture opens with at least.</summary>
    public const int StartBalance = 500;

    public MetaStage(string prefix)
    {
        Prefix = prefix;
        Coin = new LootableDefinition { name = CinemaKinds.CoinSprite, guid = prefix + "coin", prefab = ItemTemplates.Coin(), icon = CinemaKinds.CoinSprite, iconLabel = CinemaKinds.CoinSprite };
        Coin.Load();
        Walking = Node("Walking", 1, null, 0, 60, 150);
        Carrying = Node("Carrying", 1, null, 0, 50, 120, 250);
        Income = Node("Income", 1, null, 0, 80, 200);
    }

    /// <summary>The fixtures' money: it looks like the game's coins but is saved apart.</summary>
    public LootableDefinition Coin { get; }

    public string Prefix { get; }

    public ProgressionNode Walking { get; }

    public ProgressionNode Carrying { get; }

    public ProgressionNode Income { get; }

    /// <summary>A node priced in <see cref="Coin"/>, saved under the stage's prefix.</summary>
    public ProgressionNode Node(string name, int initialLevel, ProgressionNode? parent, params int[] prices)
    {
        var node = new ProgressionNode { name = name, guid = Prefix + name.ToLowerInvariant(), initialLevel = initialLevel, parent = parent };
        foreach (var price in prices)
            node.upgrades.Add(new NodeLevelInfo(new LootEntry(Coin, price)));
        node.Load();
        return node;
    }

    /// <summary>
    /// Places the lobby, the player at <see cref="PlayerStart"/> and, unless a HUD will show it, the balance counter;
    /// tops the balance up to <see cref="StartBalance"/>.
    /// </summary>
    public ModelPlayer Place(bool balance = true)
    {
        LevelScaffold.Lobby(FloorMin, FloorMax, [(-1.5f, 1.5f)], PlayerStart);
        var template = PlayerTemplate.Build(
            new ProgressionChannel<float>(Walking, [0f, 4.5f, 5.5f, 6.5f]),
            new ProgressionChannel<int>(Carrying, [0, 2, 3, 5, 7]),
            new ProgressionChannel<float>(Income, [0f, 1f, 1.5f, 2f]));
        var player = GameObject.Instantiate(template);
        player.Transform.Position = PlayerStart;
        if (balance)
            BalanceView.Build(UiBuilder.Canvas(new GameObject("Balance").Transform, "Balance Canvas", Hud.SortingOrder), Coin);

        // Written where the inventory will read it: the services wake only once the scene is built.
        var key = ServiceInventory.AccountId + Coin.guid;
        if (Prefs.Store.GetInt(key) < StartBalance)
            Prefs.Store.SetInt(key, StartBalance);
        return player;
    }
}
