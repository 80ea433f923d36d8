/*
 * These tests skip the panel and the deliveries: Prepare picks a cast, Fill puts the goods
 * straight into the input batches, and the pavilion then moves from prepare to ready, play and
 * collect. A shoot starts when the player steps into the start zone or when a cameraman is hired,
 * and both ways are tried in unusual orders. Others check what the stage level does to the film
 * made and to the glossary. PavilionWorld holds the scene, and its Host advances time.
 */
using System.Numerics;
using Marquee.Commons.Progression.LevelBar;
using Marquee.Commons.Stacking.Batches;
using Marquee.Content.Fixtures.Studio;
using Marquee.Engine.Objects;
using Marquee.Engine.Preferences;
using Marquee.Game.Glossary;
using Marquee.Game.Pavilion;

namespace Marquee.Tests.Game.Pavilion;

public sealed class PavilionEdgeTests
{
    private const int ShootFrames = 60 * 8;

    [Fact]
    public void Stepping_into_the_start_zone_while_preparing_or_while_the_film_waits_does_nothing()
    {
        using var world = new PavilionWorld();
        world.Pavilion.Prepare(0);
        // The player is already in the zone before the goods arrive, so the step in is spent while
        // the pavilion is still preparing.
        world.WalkTo(PavilionFixtureLayout.StartZone, "the start zone");
        world.Host.RunSeconds(1);
        Assert.Equal(SPavilionPrepare.Value, world.State);

        // Standing in the zone while the pavilion gets ready starts nothing either: only stepping in does.
        Fill(world);
        world.Host.RunSeconds(1);
        Assert.Equal(SPavilionReady.Value, world.State);
        world.WalkTo(PavilionFixtureLayout.StartZone + new Vector3(0f, 0f, -3f), "out of the start zone");
        world.WalkTo(PavilionFixtureLayout.StartZone, "the start zone again");
        Assert.Equal(SPavilionPlay.Value, world.State);
        world.Host.RunUntil(() => world.State == SPavilionCollect.Value, "the shoot is over", ShootFrames);

        world.WalkTo(PavilionFixtureLayout.StartZone + new Vector3(0f, 0f, -3f), "out of the start zone");
        world.WalkTo(PavilionFixtureLayout.StartZone, "the start zone again");
        world.Host.RunSeconds(1);
        Assert.Equal(SPavilionCollect.Value, world.State);
        // The state alone would not reveal a cutscene started by mistake, so each one is checked
        // as well.
        Assert.All(world.Pavilion.cutscenes, c => Assert.False(c.IsPlaying.Value));
    }

    [Fact]
    public void A_hired_cameraman_starts_the_shoot_the_moment_the_pavilion_is_ready_without_turning_the_camera()
    {
        using var world = new PavilionWorld();
        world.Assets.Cameraman.Upgrade();
        world.Pavilion.Prepare(1);
        var states = new List<int>();
        // Listening starts after Prepare, and silently, so the list holds only the changes that
        // Fill causes and not the current state.
        world.Pavilion.PavilionState.AddListener(states.Add, silent: true);

        Fill(world);

        // No frames run between filling and this check: the last item makes the pavilion ready,
        // and the cameraman starts the shoot within the same call.
        Assert.Equal([SPavilionReady.Value, SPavilionPlay.Value], states);
        Assert.True(world.Shoot(1).IsPlaying.Value);
        // A few frames pass so that a camera turn, if one were requested, would have taken effect
        // before the check.
        world.Host.RunFrames(3);
        Assert.False(world.Shoot(1).FocusCamera.Value);
        Assert.DoesNotContain(world.ShootView(1), world.Camera.States);
        world.Host.RunUntil(() => world.State == SPavilionCollect.Value, "the shoot is over", ShootFrames);
        Assert.False(world.Shoot(1).FocusCamera.Value);
    }

    [Fact]
    public void Hiring_the_cameraman_while_a_pavilion_is_ready_starts_that_shoot_at_once()
    {
        using var world = new PavilionWorld();
        world.Pavilion.Prepare(0);
        Fill(world);
        // Three seconds in the ready state show that nothing starts the shoot by itself, so the
        // play state below is due to the hiring.
        world.Host.RunSeconds(3);
        Assert.Equal(SPavilionReady.Value, world.State);

        world.Assets.Cameraman.Upgrade();

        Assert.Equal(SPavilionPlay.Value, world.State);
        Assert.True(world.Shoot(0).IsPlaying.Value);
    }

    [Fact]
    public void A_film_left_in_the_result_batch_holds_the_pavilion_in_its_last_state_with_workers_and_cameraman_hired()
    {
        using var world = new PavilionWorld();
        world.Assets.Cameraman.Upgrade();
        world.Pavilion.Prepare(0);
        Fill(world);
        world.Host.RunUntil(() => world.State == SPavilionCollect.Value, "the shoot is over", ShootFrames);
        // The crew is hired only once the film is waiting, so what is tested is whether workers
        // move on from a pavilion that has not been emptied.
        world.Assets.Crew.Upgrade();
        world.Assets.Crew.Upgrade();

        world.Host.RunSeconds(60);

        Assert.Equal(SPavilionCollect.Value, world.State);
        Assert.Equal(1, world.Pavilion.resultBatch!.Amount.Value);
        // Both workers are present, so the pavilion is not standing still for want of a crew.
        Assert.Equal(2, world.Parts.Trailer.Current.Count);
    }

    [Fact]
    public void At_the_highest_stage_level_the_films_of_the_lower_levels_count_as_collected_without_popups_and_the_stage_makes_the_last_film()
    {
        using var world = new PavilionWorld();
        var films = world.Assets.Studio.Films;
        // The bar is read before the upgrades, because the films collected this way must add no
        // experience.
        var experience = LevelBar();

        world.Assets.StageLevel.Upgrade();
        world.Assets.StageLevel.Upgrade();
        // Five seconds give an unwanted popup or camera turn time to appear.
        world.Host.RunSeconds(5);

        Assert.True(world.Glossary.GetState(films[0]).Value);
        Assert.True(world.Glossary.GetState(films[1]).Value);
        // At level 2, films 0 and 1 count as collected. Film 2 is the one the stage makes now, so
        // it still has to be earned.
        Assert.False(world.Glossary.GetState(films[2]).Value);
        Assert.False(world.Popup.Visible.Value);
        Assert.Equal(experience, LevelBar());
        Assert.Equal(films.Length, Unlockers(world).Length);
        Assert.All(Unlockers(world), u => Assert.False(u.CameraFocus.Value));
        world.Pavilion.Prepare(2);
        Fill(world);
        world.WalkTo(PavilionFixtureLayout.StartZone, "the start zone");
        world.Host.RunUntil(() => world.State == SPavilionCollect.Value, "the shoot is over", ShootFrames);
        Assert.Same(films[2], world.Pavilion.resultBatch!.Content.Peek().Definition);
    }

    [Fact]
    public void A_stage_saved_at_a_higher_level_counts_the_lower_films_as_collected_as_soon_as_the_scene_starts()
    {
        var saved = new MemoryPreferences();
        // The level is stored before the world is built, since the node has to find it on
        // starting. Level 1 then covers film 0 only.
        saved.SetInt("node_" + PavilionFixtureAssets.GuidPrefix + "stagelevel", 1);

        using var world = new PavilionWorld(preferences: saved);

        Assert.Equal(1, world.Assets.StageLevel.NodeLevel.Value);
        Assert.True(world.Glossary.GetState(world.Assets.Studio.Films[0]).Value);
        Assert.False(world.Glossary.GetState(world.Assets.Studio.Films[1]).Value);
        Assert.False(world.Popup.Visible.Value);
    }

    internal static void Fill(PavilionWorld world) => Fill(world.Pavilion);

    /// <summary>Puts what the shoot needs straight into every input batch, as a supplier's conveyor would.</summary>
    internal static void Fill(ModelPavilion pavilion)
    {
        foreach (var batch in (ModelStackableBatch[])[pavilion.filmBatch!, .. pavilion.propsBatches])
        {
            // The state has to be checked too, because the batches are emptied once the last one
            // is full. That batch would then read 0, below the required count, and the loop would
            // go on spawning into a pavilion that is already ready.
            while (batch.Amount.Value < pavilion.requiredStackableCount && pavilion.PavilionState.Value == SPavilionPrepare.Value)
                batch.Spawn(batch.Anchor);
        }
    }

    /// <summary>
    /// The bar is reached through its container, so a scene with a level bar must be running when
    /// this is called.
    /// </summary>
    private static int LevelBar() => ModelLevelProgressBar.Container.Instance!.Progress.Value;

    private static ModelGlossaryUnlocker[] Unlockers(PavilionWorld world)
    {
        var roots = new List<GameObject>();
        world.Host.Runtime.Scenes.ActiveScene.GetRootGameObjects(roots);
        // Only components on the root objects themselves are found, not those on children. Roots
        // without an unlocker give null, which OfType drops.
        return [.. roots.Select(r => r.GetComponent<ModelGlossaryUnlocker>()).OfType<ModelGlossaryUnlocker>()];
    }
}
