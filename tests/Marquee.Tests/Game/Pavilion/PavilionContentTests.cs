/*
 * Pavilions are built from StudioStage settings with something left out, instantiated, and run for
 * two frames so that their warnings reach the log. The tests then fill the input batches through
 * PavilionEdgeTests.Fill and follow the pavilion's state to see how the gap is handled. A pavilion
 * with nothing missing is the counterpart, and must log no warning.
 */
using Marquee.Content.Templates.Studio;
using Marquee.Engine.Logging;
using Marquee.Engine.Objects;
using Marquee.Game.Pavilion;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Game.Pavilion;

/// <summary>Gaps in a pavilion's content are told when its scene loads, naming it, and never stop a shoot half way.</summary>
public sealed class PavilionContentTests
{
    /// <summary>
    /// At 60 frames a second this allows a shoot 8 seconds, or 480 frames.
    /// </summary>
    private const int ShootFrames = 60 * 8;

    [Fact]
    public void A_level_without_an_entry_is_reported_at_load_and_a_shoot_at_that_level_ends_idle_instead_of_failing()
    {
        using var host = new TestHost();
        var studio = new StudioKinds();
        var (settings, levels, cameraman) = StudioStage.Settings("STAGE GAP", studio);
        // Only two films are given, which covers levels 0 and 1. Level 2, the highest, is left
        // without an entry.
        settings.levels = PavilionSettings.Films(levels, studio.Films[0], studio.Films[1]);
        var pavilion = GameObject.Instantiate(PavilionTemplate.Build(settings));
        host.RunFrames(2);

        var told = Assert.Single(host.Log.Warnings, w => w.Message.Contains("level 2", StringComparison.Ordinal));
        Assert.Contains("no PavilionLevel entry", told.Message, StringComparison.Ordinal);
        Assert.StartsWith("STAGE GAP", told.ContextPath, StringComparison.Ordinal);
        Assert.Single(host.Log.Warnings);

        // Two upgrades bring the stage from level 0 to level 2, the one with the gap.
        levels.Upgrade();
        levels.Upgrade();
        // There is no player here to step into a start zone, so the cameraman is hired to start
        // the shoot as soon as the batches are full.
        cameraman.Upgrade();
        pavilion.Prepare(0);
        PavilionEdgeTests.Fill(pavilion);
        Assert.Equal(SPavilionPlay.Value, pavilion.PavilionState.Value);
        host.RunUntil(() => pavilion.PavilionState.Value == SPavilionIdle.Value, "the pavilion is idle again", ShootFrames);
        // With no film known for the level, the result batch stays empty and the pavilion returns
        // to idle, so it does not wait for a film that nobody could take away.
        Assert.Equal(0, pavilion.resultBatch!.Amount.Value);
        Assert.DoesNotContain(host.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void Cast_variants_without_a_shoot_are_reported_at_load_and_their_film_is_still_made()
    {
        using var host = new TestHost();
        var studio = new StudioKinds();
        var (settings, _, cameraman) = StudioStage.Settings("STAGE CUT", studio);
        var template = PavilionTemplate.Build(settings);
        // Only the cutscene of variant 0 is kept, so variants 1 and 2 have none.
        template.cutscenes = [template.cutscenes[0]];
        var pavilion = GameObject.Instantiate(template);
        host.RunFrames(2);

        var told = host.Log.Warnings.Where(w => w.Message.Contains("no cutscene for cast variant", StringComparison.Ordinal)).ToArray();
        // A variant is reported for each source that can choose it: the panel offers 1 and 2 and
        // the workers choose 1, which makes three warnings for two missing cutscenes.
        Assert.Equal(3, told.Length);
        Assert.Contains(told, w => w.Message.Contains("variant 1, which its panel offers", StringComparison.Ordinal));
        Assert.Contains(told, w => w.Message.Contains("variant 2, which its panel offers", StringComparison.Ordinal));
        Assert.Contains(told, w => w.Message.Contains("variant 1, which its workers choose", StringComparison.Ordinal));
        Assert.All(told, w => Assert.StartsWith("STAGE CUT", w.ContextPath, StringComparison.Ordinal));

        cameraman.Upgrade();
        pavilion.ChannelCastSelector.Invoke(2);
        PavilionEdgeTests.Fill(pavilion);

        // No frames run after filling: without a cutscene to wait for, the pavilion is through to
        // collecting by the time Fill returns.
        Assert.Equal(SPavilionCollect.Value, pavilion.PavilionState.Value);
        Assert.Same(studio.Films[0], pavilion.resultBatch!.Content.Peek().Definition);
        Assert.DoesNotContain(host.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void A_complete_pavilion_loads_without_a_word()
    {
        using var host = new TestHost();
        var (settings, _, _) = StudioStage.Settings("STAGE OK", new StudioKinds());
        GameObject.Instantiate(PavilionTemplate.Build(settings));
        host.RunFrames(2);

        Assert.Empty(host.Log.Warnings);
    }
}
