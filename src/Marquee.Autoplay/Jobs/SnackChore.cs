using System.Numerics;
using Marquee.Autoplay.Playing;
using Marquee.Autoplay.Sight;
using Marquee.Autoplay.Steering;
using Marquee.Commons.QuestQueue.Conditions;
using Marquee.Commons.QuestQueue.Flow;
using Marquee.Commons.Stacking.Merger;
using Marquee.Commons.Stacking.Stacks;

namespace Marquee.Autoplay.Jobs;

/// <summary>
/// The merge table and the bar that buys what it makes: carried items the table takes go onto it (standing out of
/// the cells' reach, so nothing is picked back up), a product a bar buys is picked up from its cell (standing by that
/// cell alone) and sold at the bar, and while a bar buys the table's products, candies are fetched to make more.
/// </summary>
internal static class SnackChore
{
    /// <summary>How far inside the pad's far edge the player stands while dropping.</summary>
    public const float DropKeepOff = 0.25f;

    /// <summary>How near the spot counts as there, at the drop spot and by a cell.</summary>
    public const float SpotReach = 0.2f;

    /// <summary>How far in front of a cell the player stands to pick it up: just short of the table's edge.</summary>
    public const float PickStandOff = 0.7f;

    /// <summary>Items fetched for the table at a time: four candies make one combo, and the table keeps room for it.</summary>
    public const int FetchBatch = 4;

    /// <summary>Finishes what is in hand: onto the table, to the bar, or a product off the table for a bar.</summary>
    public static bool Try(in AutoplayBody body, CinemaSight sight, out AutoplayGoal goal)
    {
        var premiere = sight.Premiere;
        for (var i = 0; i < premiere.Tables.Count; i++)
        {
            if (Drop(premiere.Tables[i], body, out goal))
                return true;
        }

        for (var i = 0; i < premiere.Bars.Count; i++)
        {
            if (Carried(premiere.Bars[i], body))
            {
                goal = AutoplayGoal.InZone(GoalKind.SellAtBar, premiere.Bars[i].Zone);
                return true;
            }
        }

        for (var i = 0; i < premiere.Tables.Count; i++)
        {
            if (Pick(premiere.Tables[i], sight, body, out goal))
                return true;
        }

        goal = default;
        return false;
    }

    /// <summary>While a bar buys a table's product, fetch what the table merges from the nearest source that has it.</summary>
    public static bool Feed(in AutoplayBody body, CinemaSight sight, out AutoplayGoal goal)
    {
        goal = default;
        var premiere = sight.Premiere;
        for (var i = 0; i < premiere.Tables.Count; i++)
        {
            if (Sold(premiere.Tables[i].Table, sight) && Fetch(premiere.Tables[i], body, sight, out goal))
                return true;
        }

        return false;
    }

    /// <summary>
    /// True when <paramref name="quest"/> asks for something of a merge table (a kind on it) or of a bar (a sale, its arrow
    /// on the bar's pad); the goal is the next step, or idle when there is none to take now.
    /// </summary>
    public static bool ForQuest(AQuest quest, in AutoplayBody body, CinemaSight sight, out AutoplayGoal goal)
    {
        goal = default;
        var premiere = sight.Premiere;
        if (quest is QuestMergerCondition { merger: { } merger, requiredDefinition: { } kind })
        {
            for (var i = 0; i < premiere.Tables.Count; i++)
            {
                var table = premiere.Tables[i];
                if (ReferenceEquals(table.Table, merger) && !Drop(table, body, out goal) && table.CellOf(kind) is null)
                    Fetch(table, body, sight, out goal);
            }

            return true;
        }

        if (quest is QuestStackCount { definition: { } wanted, count: var count } && MadeBy(wanted, premiere) is { } maker)
        {
            if (body.CountOf(wanted) < count && !Drop(maker, body, out goal) && !PickKind(maker, wanted, body, out goal))
                Fetch(maker, body, sight, out goal);
            return true;
        }

        if (QuestSight.Target(quest) is not { } target || BarNamed(target, premiere) is not { } bar)
            return false;
        if (Try(body, sight, out goal))
            return true;
        for (var i = 0; i < premiere.Tables.Count; i++)
        {
            if (Makes(premiere.Tables[i].Table, bar) && Fetch(premiere.Tables[i], body, sight, out goal))
                return true;
        }

        return true;
    }

    private static bool Drop(in TableZone table, in AutoplayBody body, out AutoplayGoal goal)
    {
        goal = default;
        if (body.Stack is not { } stack)
            return false;
        for (var i = 0; i < stack.Stack.Count; i++)
        {
            if (table.Takes(stack.Stack[i].Definition))
            {
                goal = AutoplayGoal.AtPoint(GoalKind.DropOnTable, table.DropSpot(DropKeepOff), SpotReach);
                return true;
            }
        }

        return false;
    }

    /// <summary>A product lying on the table that a bar buys and the stack can take: stand by its cell.</summary>
    private static bool Pick(in TableZone table, CinemaSight sight, in AutoplayBody body, out AutoplayGoal goal)
    {
        goal = default;
        var cells = table.Table.Cells;
        for (var i = 0; i < cells.Count; i++)
        {
            if (cells[i].Content is { Definition: { } kind } && Bought(kind, sight))
                return PickKind(table, kind, body, out goal);
        }

        return false;
    }

    /// <summary>An item of <paramref name="kind"/> lying on the table, when the stack can take it: stand by its cell.</summary>
    private static bool PickKind(in TableZone table, StackableDefinition kind, in AutoplayBody body, out AutoplayGoal goal)
    {
        goal = default;
        if (!body.CanTake(kind) || table.CellOf(kind) is not { } cell)
            return false;
        goal = AutoplayGoal.AtPoint(GoalKind.PickFromTable, PickSpot(table, cell), SpotReach);
        return true;
    }

    /// <summary>
    /// Takes what the table merges from the nearest source that holds some, a batch at a time, while the stack has room
    /// and no product lies on the table to be taken first: a table full of products takes nothing more.
    /// </summary>
    private static bool Fetch(in TableZone table, in AutoplayBody body, CinemaSight sight, out AutoplayGoal goal)
    {
        goal = default;
        if (Products(table.Table) > 1)
            return false;
        var from = body.Transform.Position;
        var best = float.MaxValue;
        for (var i = 0; i < sight.Sources.Count; i++)
        {
            var source = sight.Sources[i];
            if (source.Kind is not { } kind || !source.HasItems || !body.CanTake(kind) || table.Table.ResultOf(kind) is null || body.CountOf(kind) >= FetchBatch)
                continue;
            var d = Flat.DistanceSquared(from, source.Zone.Center);
            if (d < best)
            {
                best = d;
                goal = AutoplayGoal.InZone(GoalKind.TakeItem, source.Zone);
            }
        }

        return best < float.MaxValue;
    }

    /// <summary>Items lying on the table that merge no further: its finished products.</summary>
    private static int Products(ModelStackableMerger table)
    {
        var products = 0;
        var cells = table.Cells;
        for (var i = 0; i < cells.Count; i++)
        {
            if (cells[i].Content is { Definition: var kind } && table.ResultOf(kind) is null)
                products++;
        }

        return products;
    }

    /// <summary>The table in sight one of whose formulas makes <paramref name="kind"/>.</summary>
    private static TableZone? MadeBy(StackableDefinition kind, PremiereSight premiere)
    {
        for (var i = 0; i < premiere.Tables.Count; i++)
        {
            if (premiere.Tables[i].Table.configuration is not { } config)
                continue;
            foreach (var formula in config.formulas)
            {
                if (ReferenceEquals(formula.result, kind))
                    return premiere.Tables[i];
            }
        }

        return null;
    }

    /// <summary>In front of <paramref name="cell"/>, on the pad's side of the table, just short of the table's edge.</summary>
    private static Vector3 PickSpot(in TableZone table, MergerCell cell)
    {
        var at = cell.Transform.Position;
        var towardPad = table.Zone.Center.Z < at.Z ? -1f : 1f;
        return new Vector3(at.X, 0f, at.Z + (towardPad * PickStandOff));
    }

    private static bool Carried(in BarZone bar, in AutoplayBody body)
    {
        if (body.Stack is not { } stack)
            return false;
        for (var i = 0; i < stack.Stack.Count; i++)
        {
            if (bar.Buys(stack.Stack[i].Definition))
                return true;
        }

        return false;
    }

    /// <summary>Some bar in sight buys <paramref name="kind"/>.</summary>
    private static bool Bought(StackableDefinition kind, CinemaSight sight)
    {
        var bars = sight.Premiere.Bars;
        for (var i = 0; i < bars.Count; i++)
        {
            if (bars[i].Buys(kind))
                return true;
        }

        return false;
    }

    /// <summary>Some bar in sight buys a product of <paramref name="table"/>.</summary>
    private static bool Sold(ModelStackableMerger table, CinemaSight sight)
    {
        var bars = sight.Premiere.Bars;
        for (var i = 0; i < bars.Count; i++)
        {
            if (Makes(table, bars[i]))
                return true;
        }

        return false;
    }

    /// <summary>The bar buys a kind that is the result of one of the table's formulas.</summary>
    private static bool Makes(ModelStackableMerger table, in BarZone bar)
    {
        if (table.configuration is not { } config)
            return false;
        foreach (var formula in config.formulas)
        {
            if (bar.Buys(formula.result))
                return true;
        }

        return false;
    }

    private static BarZone? BarNamed(Engine.Objects.Transform target, PremiereSight premiere)
    {
        for (var i = 0; i < premiere.Bars.Count; i++)
        {
            var bar = premiere.Bars[i];
            if (Flat.Names(target, bar.Zone, bar.Bar.Transform, QuestFollower.NameMargin, byPlace: true))
                return bar;
        }

        return null;
    }
}
