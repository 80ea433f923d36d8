/*
 * Checks the merge table's rules and timing on a MergerScene, whose formulas turn two A into a B,
 * two B into a C and two C into a D. Lay fills the first free cell, so the order of the calls
 * decides the layout; Bring loads the player and moves it into the zone. From there the table and
 * the player exchange items by themselves as the host runs.
 */
using Marquee.Commons.Stacking.Stacks;
using Marquee.Engine.Randomness;

namespace Marquee.Tests.Commons.Stacking.Merger;

public sealed class MergerTests
{
    [Fact]
    public void An_a_brought_to_a_table_holding_a_b_and_an_a_cascades_into_a_c_two_pauses_later()
    {
        using var scene = new MergerScene();
        scene.Lay(scene.B);
        scene.Lay(scene.A);
        var flashes = new List<double>();
        scene.Merger.MergeFx.AddListener(() => flashes.Add(scene.Host.Runtime.Time.GameTime));
        scene.Bring(scene.A);

        scene.Host.RunUntil(() => scene.Player.Count == 0, "the carried A merges", 20);
        var merged = scene.Host.Runtime.Time.GameTime;
        // The carried A has taken the A out of the middle cell, and the B they make is still to
        // come. It appears 0.3 s later, meets the B of the first cell, and their C follows after
        // another 0.3 s, with one flash for each result.
        Assert.Equal("B,-,-", scene.Table);
        scene.Host.RunSeconds(1);

        Assert.Equal("C,-,-", scene.Table);
        Assert.Equal(2, flashes.Count);
        Assert.InRange(flashes[0] - merged, 0.28, 0.32);
        Assert.InRange(flashes[1] - flashes[0], 0.28, 0.32);
        Assert.Equal(1, scene.Active);
        Assert.Empty(scene.Host.Log.Warnings);
    }

    [Fact]
    public void An_item_no_formula_takes_is_kept_and_the_player_picks_up_the_nearby_item_instead()
    {
        using var scene = new MergerScene();
        // The C lands in the first cell and the A in the middle one, the only cell within the
        // player's reach.
        scene.Lay(scene.C);
        scene.Lay(scene.A);
        scene.Bring(scene.Stray);

        scene.Host.RunUntil(() => scene.Player.Count == 2, "the middle A picked up", 30);
        Assert.Equal("C,-,-", scene.Table);
        Assert.Equal([scene.Stray, scene.A], scene.Player.Stack.Select(i => i.Definition));
    }

    [Fact]
    public void After_a_drop_the_table_ignores_the_player_for_two_real_seconds_but_after_a_merge_not_at_all()
    {
        // The far spot is out of reach of the cells, so the player can give items but not pick
        // them back up, which would upset the carried counts.
        using var scene = new MergerScene(near: false);
        scene.Bring(scene.A, scene.A, scene.C);
        var times = new List<double>();
        for (var carried = 2; carried >= 0; carried--)
        {
            scene.Host.RunUntil(() => scene.Player.Count == carried, $"{carried} left on the player", 300);
            times.Add(scene.Host.Runtime.Time.RealtimeSinceStartup);
        }

        // The first A is dropped; two seconds on the second merges with it, and the C is dropped on the next offer.
        Assert.InRange(times[1] - times[0], 2.0, 2.11);
        // A merge sets no waiting time, so the C goes at the next offer, a tenth of a second
        // later. It takes the first cell before the B appears, which leaves the B the second.
        Assert.InRange(times[2] - times[1], 0.09, 0.12);
        scene.Host.RunSeconds(0.5);
        Assert.Equal("C,B,-", scene.Table);
    }

    [Fact]
    public void Two_carried_a_merge_with_two_a_on_the_table_one_offer_apart_and_their_bs_merge_on()
    {
        using var scene = new MergerScene(near: false);
        scene.Lay(scene.A);
        scene.Lay(scene.A);
        scene.Bring(scene.A, scene.A);

        scene.Host.RunUntil(() => scene.Player.Count == 1, "the first merge", 20);
        var first = scene.Host.Runtime.Time.RealtimeSinceStartup;
        Assert.Single(scene.Table.Split(","), k => k == "A");
        scene.Host.RunUntil(() => scene.Player.Count == 0, "the second merge", 20);
        Assert.InRange(scene.Host.Runtime.Time.RealtimeSinceStartup - first, 0.09, 0.12);
        Assert.DoesNotContain("A", scene.Table.Split(","));

        // Counted from the first merge, the Bs appear after about 0.3 s and 0.4 s and their C
        // after 0.7 s, well within this wait.
        scene.Host.RunSeconds(1);
        Assert.Equal("C,-,-", scene.Table);
    }

    [Fact]
    public void A_player_more_than_the_pick_distance_from_every_item_picks_nothing()
    {
        using var scene = new MergerScene();
        scene.Lay(scene.Stray);
        // Without kinds this only moves the player into the zone. The first cell is one unit to
        // the side, about 1.12 units away on the ground against 0.5 for the middle cell.
        scene.Bring();
        scene.Host.RunSeconds(1);
        Assert.Equal(0, scene.Player.Count);

        scene.Lay(scene.Stray);
        scene.Host.RunUntil(() => scene.Player.Count == 1, "the middle item picked up", 30);
        Assert.Equal("Stray,-,-", scene.Table);
    }

    [Fact]
    public void A_result_that_finds_every_cell_taken_waits_at_the_merge_point_and_takes_the_first_cell_that_frees()
    {
        using var scene = new MergerScene(cells: 2);
        scene.Lay(scene.A);
        scene.Lay(scene.Stray);
        scene.Bring(scene.A, scene.C);

        // The A merges, the C is dropped into the freed cell before the B appears.
        scene.Host.RunSeconds(0.6);
        Assert.Equal("C,Stray", scene.Table);
        var waiting = Assert.Single(scene.Merger.Waiting);
        Assert.Equal(scene.B, waiting.Definition);
        Assert.Equal(scene.Merger.MergePoint.Position, waiting.Transform.Position);
        // C 4, waiting B 2 and Stray 100.
        Assert.Equal(106, scene.Worth);

        // Once the table listens again the player picks the C up, and the B takes its cell at once.
        scene.Host.RunUntil(() => scene.Player.Count == 1, "the C picked up", 200);
        scene.Host.RunFrames(1);
        Assert.Equal("B,Stray", scene.Table);
        Assert.Empty(scene.Merger.Waiting);
        Assert.Equal(106, scene.Worth);
    }

    [Fact]
    public void Waiting_results_merge_with_each_other_as_soon_as_one_of_them_gets_a_cell()
    {
        using var scene = new MergerScene(cells: 1);
        scene.Lay(scene.Stray);
        // The stray holds the only cell, so both results have to wait.
        scene.Merger.Appear(scene.B, vibrate: false);
        scene.Merger.Appear(scene.B, vibrate: false);
        Assert.Equal(2, scene.Merger.Waiting.Count);

        scene.Bring();
        scene.Host.RunUntil(() => scene.Player.Count == 1, "the stray picked up", 30);
        scene.Host.RunFrames(1);
        // In one frame the first B takes the freed cell and the second merges with it, which
        // empties the cell again until their C appears.
        Assert.Empty(scene.Merger.Waiting);
        Assert.Equal("-", scene.Table);
        scene.Host.RunSeconds(0.4);
        Assert.Equal("C", scene.Table);
        Assert.Equal(104, scene.Worth);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void No_item_is_ever_lost_or_doubled_however_items_arrive_during_the_pauses(int seed)
    {
        using var scene = new MergerScene(cells: 3, capacity: 6);
        var random = new RandomGenerator(seed);
        StackableDefinition[] arrivals = [scene.A, scene.A, scene.A, scene.B, scene.C];
        scene.Bring();
        var brought = 0;
        var waited = 0;
        for (var round = 0; round < 400; round++)
        {
            var kind = arrivals[random.Range(0, arrivals.Length)];
            // What the player cannot accept is not spawned, so brought counts only what really
            // entered the scene.
            if (random.Value() < 0.4f && scene.Player.CanAccept(kind))
            {
                var item = kind.Spawn();
                item.Transform.Position = scene.Player.Transform.Position;
                scene.Player.Append(item);
                brought += scene.WorthOf(kind);
            }

            // The gaps are often shorter than the 0.3 s merge pause, so items keep arriving while
            // results are still due.
            scene.Host.RunFrames(random.Range(1, 25));
            waited += scene.Merger.Waiting.Count > 0 ? 1 : 0;
        }

        // The run did reach the case that matters: results waiting for a cell.
        Assert.True(waited > 0);

        scene.Host.RunSeconds(5);
        // Out of the zone the exchange stops, and the two seconds let pending merges and flights
        // end before the count.
        scene.Player.Transform.Parent!.Position = MergerScene.Away;
        scene.Host.RunSeconds(2);

        Assert.Equal(brought, scene.Worth);
        // Equal worth alone could hide a loss made good by a double. No item may therefore be in
        // two places, and the items out of their pools must be just the ones found here.
        ModelStackable[] held = [.. scene.Merger.Cells.Where(c => !c.IsFree).Select(c => c.Content!), .. scene.Merger.Waiting, .. scene.Player.Stack];
        Assert.Equal(held.Length, held.Distinct().Count());
        Assert.Equal(held.Length, scene.Active);
        Assert.Empty(scene.Host.Log.Warnings);
    }
}
