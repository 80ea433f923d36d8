using Marquee.Autoplay.Playing;
using Marquee.Autoplay.Sight;
using Marquee.Autoplay.Steering;
using Marquee.Commons.Progression.Nodes;

namespace Marquee.Autoplay.Jobs;

/// <summary>
/// Pays into a pay-as-you-stand area the quest asks for: once the balance would make a worthwhile payment (or the
/// rest of the price), it walks in and stands still while the money trickles in, until the balance runs out. Other
/// purchases wait meanwhile.
/// </summary>
internal static class DepositChore
{
    /// <summary>A payment worth the walk when the price still lacks more than this.</summary>
    public const int Installment = 150;

    /// <summary>The open deposit area of <paramref name="node"/> in sight, if any.</summary>
    public static DepositArea? For(ProgressionNode node, CinemaSight sight)
    {
        var deposits = sight.Studio.Deposits;
        for (var i = 0; i < deposits.Count; i++)
        {
            if (ReferenceEquals(deposits[i].Area.node, node) && deposits[i].IsOpen)
                return deposits[i];
        }

        return null;
    }

    /// <summary>True with the goal of paying in when that is worth doing now.</summary>
    public static bool Pay(in DepositArea deposit, in AutoplayBody body, out AutoplayGoal goal)
    {
        goal = AutoplayGoal.InZone(GoalKind.Deposit, deposit.Zone);
        var balance = Balance(deposit);
        if (balance <= 0)
            return false;
        if (goal.Reached(body.Transform.Position))
            return true;
        return balance >= Math.Min(deposit.Missing, Installment);
    }

    /// <summary>What the balance holds of the kinds of the next level's price.</summary>
    private static int Balance(in DepositArea deposit)
    {
        if (UpgradeSight.Inventory is not { } inventory || deposit.Area.node?.NextUpgrade?.cost is not { } cost)
            return 0;
        var balance = 0;
        for (var i = 0; i < cost.Length; i++)
        {
            if (cost[i].type is { } kind)
                balance += inventory.GetAmount(kind);
        }

        return balance;
    }
}
