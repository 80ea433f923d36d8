/*
 * Plays the merge table fixture with a steered player and checks that no candy disappears. Items
 * are counted by their worth in candies rather than by number, because merging changes the number.
 * The total is taken once after the opening cascade and again around a trip to the jar.
 */
using Marquee.Commons.Stacking.Stacks;
using Marquee.Content.Fixtures.Production;
using Marquee.Engine.Logging;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Commons.Stacking.Merger;

public sealed class MergerRoadTests
{
    [Fact]
    public void The_carried_candies_cascade_into_a_combo_at_once_and_candies_fetched_from_the_jar_merge_on_the_table_with_none_lost()
    {
        using var run = new FixtureRun<MergerFixture>(MergerFixture.Name, () => new MergerFixture());
        var fixture = run.Fixture;
        var kinds = fixture.Stage.Assets.Kinds;
        var table = fixture.Table;
        var stack = run.Player!.Stack!;
        // Two of a kind make one of the next, so a merge leaves the sum unchanged: two candies (1
        // + 1) become a box (2), two boxes a combo (4).
        int Worth(StackableDefinition? kind) => kind == kinds.Candy ? 1 : kind == kinds.SnackBox ? 2 : kind == kinds.Combo ? 4 : 0;
        int TableWorth() => table.Cells.Sum(c => Worth(c.Content?.Definition)) + table.Waiting.Sum(i => Worth(i.Definition)) + stack.Stack.Sum(i => Worth(i.Definition));

        // A box and a candy lie on the table; the first carried candy makes a box that meets the table's box.
        run.Host.RunUntil(() => table.Cells.Any(c => c.Content?.Definition == kinds.Combo), "a combo on the table", 90);
        var worth = 2 + 1 + MergerFixture.CarriedCandies;
        // A merged pair is gone before its result appears, and a count taken in that pause would
        // come out short.
        run.Host.RunSeconds(6);
        Assert.Equal(worth, TableWorth());

        var jar = fixture.Jar.batch!;
        run.Steering!.WalkTo(jar.popPoint!.Position, "to the candy jar");
        var before = stack.Count;
        run.Steering.Wait(() => stack.Count >= before + 3, "candies taken", 60 * 10);

        // Counted once out of the jar's zone and short of the table's, while nothing is on its way anywhere.
        run.Steering.WalkTo(MergerFixture.PadPoint + new System.Numerics.Vector3(0f, 0f, -2f), "near the table");
        worth = TableWorth();
        Assert.True(worth >= 2 + 1 + MergerFixture.CarriedCandies + 3);
        var carried = stack.Count;
        run.Steering.WalkTo(MergerFixture.PadPoint, "back to the table");
        run.Host.RunSeconds(20);
        // At least the three fetched candies must have left the player, or the equal worth below
        // would prove nothing.
        Assert.True(stack.Count <= carried - 3, $"only {carried - stack.Count} of {carried} candies went onto the table");

        Assert.Equal(worth, TableWorth());
        Assert.Empty(table.Waiting);
        Assert.Empty(run.Host.Log.Entries.Where(e => e.Level != LogLevel.Info).Select(e => e.ToString()));
    }
}
