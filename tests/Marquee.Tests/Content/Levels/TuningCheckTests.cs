/*
 * Checks two content rules: TuningCheck.Warn logs a warning for a table with fewer entries than
 * its node has levels, and the catalog's build list puts the loader scene ahead of the levels.
 * Each test opens its own TestHost and reads the warnings back from its log.
 */
using Marquee.Commons.Progression.Nodes;
using Marquee.Content.Catalog;
using Marquee.Content.Levels;
using Marquee.Content.Scenes;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Content.Levels;

public sealed class TuningCheckTests
{
    [Theory]
    [InlineData(4, false)]
    [InlineData(5, false)]
    [InlineData(3, true)]
    [InlineData(0, true)]
    public void A_table_shorter_than_its_nodes_levels_is_named_with_its_level_and_node_and_the_others_pass_silently(int length, bool warned)
    {
        using var host = new TestHost();
        var node = new ProgressionNode { name = "Hall", guid = "check_hall" };
        // Three upgrades make four levels, 0 to 3, so lengths 4 and 5 pass while 3 and 0 are
        // warned about. The "prices" table has exactly 4 entries and must stay silent in all
        // cases.
        for (var i = 0; i < 3; i++)
            node.upgrades.Add(new NodeLevelInfo());

        TuningCheck.Warn("Level 9", [new TuningTable("rates", length, node), TuningTable.Of("prices", new int[4], node)]);

        string[] expected = warned ? [$"Level 9 tuning: rates lists {length} levels but Hall has 4 (0 to 3); add the missing ones"] : [];
        Assert.Equal(expected, host.Log.Warnings.Select(w => w.Message));
    }

    [Fact]
    public void The_build_list_is_the_loader_then_every_level_in_play_order()
    {
        using var host = new TestHost();
        var catalog = new ContentCatalog();

        Assert.IsType<LoaderScene>(catalog.BuildList[0]);
        Assert.Equal(LevelOrder.Levels.Count + 1, catalog.BuildList.Count);
        // The loader holds index 0, so level i is found at i + 1.
        for (var i = 0; i < catalog.Levels.Count; i++)
            Assert.Same(catalog.Levels[i], catalog.BuildList[i + 1]);
        Assert.Equal("Level 1", catalog.BuildList[1].Name);
        Assert.Empty(host.Log.Warnings);
    }
}
