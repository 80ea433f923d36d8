/*
 * Covers the converter's cycle: inputs load together, crafters in the zone add progress, and a
 * finished conversion drops one item into the output. Each test makes its own scene, fills the
 * trays, places crafters and then advances the host by frames or seconds. Timing checks rest on 60
 * frames per second, so the usual 2 s conversion takes about 120 frames. Moving a crafter has no
 * effect until the next frame runs, which is why a run follows each move.
 */
using Marquee.Engine.Logging;

namespace Marquee.Tests.Commons.Stacking.Converter;

public sealed class ConverterTests
{
    [Fact]
    public void The_channel_level_sets_each_input_capacity_rounded_down_at_once()
    {
        using var scene = new ConverterScene(capacities: [5, 4]);
        Assert.Equal([5, 4], scene.Inputs.Select(b => b.Capacity.Value));

        // Level 2 multiplies by 1.5: 5 becomes 7.5 and is cut to 7, while 4 becomes 6. No frame is
        // run in between, so the change must be immediate.
        scene.Speed.NodeLevel.Value = 2;
        Assert.Equal([7, 6], scene.Inputs.Select(b => b.Capacity.Value));
    }

    [Fact]
    public void Inputs_load_only_once_every_one_holds_its_requirement_and_then_all_fly_in_the_same_frame()
    {
        using var scene = new ConverterScene(requirements: [3, 2]);
        scene.Fill(0, 3);
        scene.Fill(1, 1);
        // A full second passes with the paint one short, to show that the timber is not taken in
        // ahead of it.
        scene.Host.RunSeconds(1);
        Assert.False(scene.Converter.IsLoaded.Value);
        Assert.Equal([3, 1], scene.Inputs.Select(b => b.Amount.Value));

        scene.Fill(1, 1);
        scene.Host.RunFrames(1);
        Assert.True(scene.Converter.IsLoaded.Value);
        Assert.Equal([0, 0], scene.Inputs.Select(b => b.Amount.Value));

        // The five taken in fly to the bench and go back to their pools; a second load waits for this one's output.
        scene.Fill(0, 3);
        scene.Fill(1, 2);
        scene.Host.RunSeconds(0.5);
        Assert.Equal([3, 2], scene.Inputs.Select(b => b.Amount.Value));
        // Six timber were spawned in all. Three active ones are those waiting in the tray, so the
        // three taken in must be back in their pool.
        Assert.Equal(3, scene.ActiveItems(scene.Timber));
    }

    [Fact]
    public void A_crafter_at_a_loaded_bench_makes_one_output_per_duration_and_raises_its_working_flag_while_there()
    {
        using var scene = new ConverterScene();
        var crafter = scene.NewCrafter();
        // Exactly two loads of 3 timber and 2 paint. The frame that follows takes in the first, so
        // the crafter arrives at a loaded bench.
        scene.Fill(0, 6);
        scene.Fill(1, 4);
        scene.Host.RunFrames(1);
        crafter.Transform.Position = ConverterScene.WorkSpot;
        scene.Host.RunFrames(1);
        Assert.True(scene.Converter.IsWork.Value);
        Assert.Equal([true], crafter.Flags);

        // The entering frame does not work; each stay frame adds a frame's share of the 2 s.
        var frames = scene.Host.RunUntil(() => scene.Output.Amount.Value == 1, "the first prop", 200);
        // 2 s at 60 frames per second is 120 frames; one frame either way allows for rounding in
        // the summed time.
        Assert.InRange(frames, 119, 121);
        Assert.Equal(scene.Props, scene.Output.Content.Peek().Definition);
        Assert.Equal(0f, scene.Converter.Progress.Value);

        // The second load went in the frame after the first output; it is done 2 s later.
        scene.Host.RunUntil(() => scene.Output.Amount.Value == 2, "the second prop", 130);
        Assert.Equal([0, 0], scene.Inputs.Select(b => b.Amount.Value));

        crafter.Transform.Position = ConverterScene.Away;
        scene.Host.RunFrames(1);
        Assert.False(scene.Converter.IsWork.Value);
        Assert.Equal([true, false], crafter.Flags);
        Assert.Empty(scene.Host.Log.Warnings);
    }

    [Fact]
    public void A_crafter_at_empty_inputs_makes_nothing_however_long_it_stays()
    {
        using var scene = new ConverterScene();
        var crafter = scene.NewCrafter();
        crafter.Transform.Position = ConverterScene.WorkSpot;
        // Ten seconds would be enough for five conversions, so any progress gathered without a
        // load would show.
        scene.Host.RunSeconds(10);

        Assert.True(scene.Converter.IsWork.Value);
        Assert.False(scene.Converter.IsLoaded.Value);
        Assert.Equal(0f, scene.Converter.Progress.Value);
        Assert.Equal(0, scene.Output.Amount.Value);

        // A load arriving later starts from nothing.
        scene.Fill(0, 3);
        scene.Fill(1, 2);
        var frames = scene.Host.RunUntil(() => scene.Output.Amount.Value == 1, "the prop", 200);
        // One frame more is allowed than in the loaded case, because the load has to be taken in
        // while the crafter is already at work.
        Assert.InRange(frames, 119, 122);
    }

    [Fact]
    public void Leaving_at_ninety_percent_loses_the_unfinished_conversion_but_keeps_the_load()
    {
        using var scene = new ConverterScene();
        var crafter = scene.NewCrafter();
        scene.Fill(0, 3);
        scene.Fill(1, 2);
        crafter.Transform.Position = ConverterScene.WorkSpot;
        scene.Host.RunUntil(() => scene.Converter.Progress.Value >= 0.9f, "ninety percent", 200);

        crafter.Transform.Position = ConverterScene.Away;
        scene.Host.RunFrames(1);
        // A single frame outside the zone drops progress from 0.9 to 0, while the items already
        // taken in stay loaded.
        Assert.Equal(0f, scene.Converter.Progress.Value);
        Assert.True(scene.Converter.IsLoaded.Value);
        Assert.Equal(0, scene.Output.Amount.Value);
    }

    [Fact]
    public void Two_crafters_work_twice_as_fast_and_the_bench_shows_work_until_the_last_one_leaves()
    {
        using var scene = new ConverterScene();
        var first = scene.NewCrafter("First");
        var second = scene.NewCrafter("Second");
        scene.Fill(0, 3);
        scene.Fill(1, 2);
        first.Transform.Position = ConverterScene.WorkSpot;
        second.Transform.Position = ConverterScene.WorkSpot;
        var frames = scene.Host.RunUntil(() => scene.Output.Amount.Value == 1, "the prop", 200);
        // Each crafter adds its own frame's share, so 120 frames of work are done in 60, with up
        // to two more allowed for entering and rounding.
        Assert.InRange(frames, 60, 62);

        first.Transform.Position = ConverterScene.Away;
        scene.Host.RunFrames(1);
        Assert.True(scene.Converter.IsWork.Value);
        // The working flag belongs to each crafter and drops when that one leaves; the bench's own
        // flag stays up for the second.
        Assert.Equal([true, false], first.Flags);
        second.Transform.Position = ConverterScene.Away;
        scene.Host.RunFrames(1);
        Assert.False(scene.Converter.IsWork.Value);
    }

    [Fact]
    public void The_output_batch_takes_outputs_past_its_capacity()
    {
        // Both entries are the same because the scene starts at level 1, the second one. At 0.1 s
        // a conversion takes about 6 frames, well under the limit of 60.
        using var scene = new ConverterScene(requirements: [1, 1], levels: [ConverterScene.Level(0.1f, 1f), ConverterScene.Level(0.1f, 1f)]);
        scene.Output.Capacity.Value = 1;
        var crafter = scene.NewCrafter();
        crafter.Transform.Position = ConverterScene.WorkSpot;
        for (var i = 0; i < 3; i++)
        {
            scene.Fill(0, 1);
            scene.Fill(1, 1);
            // The condition reads i while the loop is still in this pass, so it waits for one more
            // output than before.
            scene.Host.RunUntil(() => scene.Output.Amount.Value == i + 1, "an output", 60);
        }

        Assert.Equal("3/1", scene.Output.Label.Value);
    }

    [Fact]
    public void An_unbuilt_converter_neither_loads_nor_hears_its_work_zone_until_it_is_built()
    {
        using var scene = new ConverterScene(buildingLevel: 0);
        var crafter = scene.NewCrafter();
        scene.Fill(0, 3);
        scene.Fill(1, 2);
        crafter.Transform.Position = ConverterScene.WorkSpot;
        // Three seconds is longer than one conversion, so a converter that worked unbuilt would
        // have been caught.
        scene.Host.RunSeconds(3);
        Assert.False(scene.Converter.IsLoaded.Value);
        Assert.False(scene.Converter.IsWork.Value);
        Assert.Empty(crafter.Flags);

        // Built while the crafter stands there: it is counted at work from its next frame in the zone.
        scene.Building.NodeLevel.Value = 1;
        scene.Host.RunFrames(2);
        Assert.True(scene.Converter.IsWork.Value);
        Assert.Equal([true], crafter.Flags);
        // Nothing is refilled after building: the items put in earlier are what the converter now
        // loads and uses.
        scene.Host.RunUntil(() => scene.Output.Amount.Value == 1, "the prop", 200);
    }

    /// <summary>
    /// Each row breaks one thing and names the words its warning must contain. In the last row each
    /// number is valid alone, but a requirement of 7 can never be met by a capacity of 6 x 1.
    /// </summary>
    [Theory]
    [InlineData(-1, 6, 2f, 1f, "requirement cannot be negative")]
    [InlineData(3, -6, 2f, 1f, "capacity cannot be negative")]
    [InlineData(3, 6, 0f, 1f, "must take more than 0 s")]
    [InlineData(3, 6, -2f, 1f, "must take more than 0 s")]
    [InlineData(3, 6, 2f, -1f, "capacity cannot be negative")]
    [InlineData(7, 6, 2f, 1f, "can never load")]
    public void Broken_numbers_are_reported_when_the_scene_loads_naming_the_converter(int requirement, int capacity, float duration, float multiplier, string problem)
    {
        using var scene = new ConverterScene(requirements: [requirement, 2], capacities: [capacity, 4], levels: [ConverterScene.Level(duration, multiplier), ConverterScene.Level(duration, multiplier)]);

        var warnings = scene.Host.Log.Entries.Where(e => e.Level == LogLevel.Warning && e.Message.Contains(problem, StringComparison.Ordinal)).ToList();
        // Needed before the next check, because Assert.All passes on an empty list.
        Assert.NotEmpty(warnings);
        Assert.All(warnings, w => Assert.Contains("Workshop", w.ContextPath, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-2f)]
    public void A_level_lasting_no_time_converts_on_the_first_frame_of_work_instead_of_sticking(float duration)
    {
        // Both level entries get the duration, so the one in use at level 1 has it.
        using var scene = new ConverterScene(levels: [ConverterScene.Level(duration, 1f), ConverterScene.Level(duration, 1f)]);
        var crafter = scene.NewCrafter();
        scene.Fill(0, 3);
        scene.Fill(1, 2);
        scene.Host.RunFrames(1);
        crafter.Transform.Position = ConverterScene.WorkSpot;
        // The first frame only registers the crafter's entry; the second is its first frame of
        // work and must finish the conversion.
        scene.Host.RunFrames(2);

        Assert.Equal(1, scene.Output.Amount.Value);
        // Dividing by a duration of 0 could give an infinite or undefined progress, which anything
        // displaying it would pick up.
        Assert.True(float.IsFinite(scene.Converter.Progress.Value));
    }
}
