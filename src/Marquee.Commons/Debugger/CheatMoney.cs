using Marquee.Commons.Looting;
using Marquee.Engine.Console;

namespace Marquee.Commons.Debugger;

/// <summary>"cheat." + <see cref="command"/> with an amount: adds that amount of <see cref="loot"/> to the player's balance.</summary>
public sealed class CheatMoney : ACheat<int>
{
    /// <summary>The command name without the prefix.</summary>
    public string command = "money";

    /// <summary>The help text the console shows.</summary>
    public string description = "adds the given amount of money";

    /// <summary>The lootable kind added.</summary>
    public LootableDefinition? loot;

    public static ServiceInventory? Inventory => ServiceInventory.Container.Instance;

    public override string Command => command;

    public override string Description => description ?? string.Empty;

    /// <summary>A negative amount takes money away, but never below zero; a balance that would overflow is refused.</summary>
    protected override void OnApply(int arg)
    {
        if (loot is null)
            throw new ConsoleRefusedException("this cheat has no lootable kind to add");
        if (Inventory is not { } inventory)
            throw new ConsoleRefusedException("no inventory is running");
        var balance = inventory.GetAmount(loot);
        var next = (long)balance + arg;
        if (next > int.MaxValue)
            throw new ConsoleRefusedException($"a balance of {balance} {loot} cannot take {arg} more");
        if (next < 0)
            throw new ConsoleRefusedException($"a balance of {balance} {loot} cannot go below zero");
        inventory.Receive(loot, arg);
    }
}
