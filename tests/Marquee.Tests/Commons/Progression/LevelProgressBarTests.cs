/*
 * Checks the experience bar that fills toward a total and upgrades a progression node when full.
 * Each test builds a MoneyFixture, usually over a seeded MemoryPreferences, makes a node with one
 * price per level, and attaches it to a bar through the Bar helper. The bar takes up its stored
 * value on its first frame, so tests seed the store before that and run one frame before reading
 * the labels.
 */
using Marquee.Commons.Progression.LevelBar;
using Marquee.Commons.Progression.Nodes;
using Marquee.Engine.Logging;
using Marquee.Engine.Objects;
using Marquee.Engine.Preferences;
using Marquee.Tests.Commons.Looting;

namespace Marquee.Tests.Commons.Progression;

public sealed class LevelProgressBarTests
{
    [Fact]
    public void A_fresh_bar_shows_zero_of_its_total_and_leaves_writing_to_the_save_policy()
    {
        var preferences = new MemoryPreferences();
        using var game = new MoneyFixture(preferences);
        var bar = Bar(game.Node("Cinema", 10, 10));
        game.Host.RunFrames(1);

        Assert.Equal("0/100", bar.CounterLabel.Value);
        Assert.Equal(0f, bar.BarValue.Value);
        // Showing the bar must not cause a write by itself; SaveCount counts actual writes, not
        // values set in memory.
        Assert.Equal(0, preferences.SaveCount);
        Assert.Same(bar, ModelLevelProgressBar.Container.Instance);
    }

    [Fact]
    public void Experience_stops_at_the_total_and_the_upgrade_it_brings_is_written_at_once()
    {
        var preferences = new MemoryPreferences();
        preferences.SetInt("xp_level1", 90);
        using var game = new MoneyFixture(preferences);
        var node = game.Node("Cinema", 10, 10);
        var bar = Bar(node);
        game.Host.RunFrames(1);
        Assert.Equal(0.9f, bar.BarValue.Value);

        // 90 + 25 would be 115, but progress is held at the total of 100, and the surplus 15 is
        // dropped. Reaching the total raises the node from 0 to 1, and that upgrade accounts for
        // the single write.
        bar.AddExperience(25);

        Assert.Equal(100, bar.Progress.Value);
        Assert.Equal("100/100", bar.CounterLabel.Value);
        Assert.Equal(1f, bar.BarValue.Value);
        Assert.Equal(1, node.NodeLevel.Value);
        Assert.Equal(100, preferences.GetInt("xp_level1"));
        Assert.Equal(1, preferences.SaveCount);
        Assert.False(preferences.HasUnsavedChanges);
    }

    [Fact]
    public void Experience_added_before_the_bars_first_frame_counts_on_top_of_the_stored_value()
    {
        var preferences = new MemoryPreferences();
        preferences.SetInt("xp_level1", 40);
        using var game = new MoneyFixture(preferences);
        var bar = Bar(game.Node("Cinema", 10));

        // No frame has run yet, so the stored 40 has not been shown. The result must be 45; either
        // value overwriting the other would give 5 or 40.
        bar.AddExperience(5);
        game.Host.RunFrames(1);

        Assert.Equal("45/100", bar.CounterLabel.Value);
        Assert.Equal(45, preferences.GetInt("xp_level1"));
    }

    [Fact]
    public void A_full_bar_upgrades_again_at_each_level_start_until_the_node_is_at_its_top()
    {
        var preferences = new MemoryPreferences();
        preferences.SetInt("xp_level1", 100);
        using var game = new MoneyFixture(preferences);
        var node = game.Node("Cinema", 10, 10);
        var bar = Bar(node);
        game.Host.RunFrames(1);
        Assert.Equal(1, node.NodeLevel.Value);

        // Progress is already 100, so these calls add nothing to it; they only give the full bar
        // another chance to upgrade. The node has two prices, so level 2 is its top and it can go
        // no further.
        bar.AddExperience(0);
        bar.AddExperience(5);
        Assert.Equal(2, node.NodeLevel.Value);
        Assert.Equal(100, bar.Progress.Value);
    }

    [Fact]
    public void A_bar_without_a_total_is_reported_and_does_nothing()
    {
        using var game = new MoneyFixture();
        var node = game.Node("Cinema", 10);
        var bar = Bar(node);
        // Overrides the helper's 100 before the first frame, when the bar checks its setup. The
        // label stays null because the bar never gets as far as writing it.
        bar.totalExperience = 0;
        game.Host.RunFrames(1);
        bar.AddExperience(3);

        Assert.Equal(0, node.NodeLevel.Value);
        Assert.Null(bar.CounterLabel.Value);
        Assert.True(game.Host.Log.Has(LogLevel.Warning, "total experience above 0"));
    }

    /// <summary>
    /// Fills the fields after AddComponent, so the tests depend on the bar not reading them until
    /// its first frame or first AddExperience call. A test may still change a field before then.
    /// </summary>
    private static ModelLevelProgressBar Bar(ProgressionNode node)
    {
        var bar = new GameObject("Level bar").AddComponent<ModelLevelProgressBar>();
        bar.saveId = "xp_level1";
        bar.totalExperience = 100;
        bar.upgradeOnComplete = node;
        return bar;
    }
}
