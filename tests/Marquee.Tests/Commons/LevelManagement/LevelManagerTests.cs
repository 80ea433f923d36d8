/*
 * Follows the level manager from the first start through finished levels, checking the level
 * number, the scene chosen for it and what is stored. Each test boots a LevelFlowFixture, waits
 * until a level plays and then finishes levels through posted calls. Level numbers count from 0
 * and keep growing, while scene indexes start at 1 behind the loader and repeat.
 */
using Marquee.Commons.LevelManagement;
using Marquee.Engine.Preferences;

namespace Marquee.Tests.Commons.LevelManagement;

public sealed class LevelManagerTests
{
    [Fact]
    public void A_first_start_plays_level_0_behind_the_curtain()
    {
        using var game = new LevelFlowFixture(levelScenes: 2);
        var messages = new List<string?>();
        // The listener can be attached only once the splash exists, and must be in place before
        // play begins to hear the loading message.
        game.Host.RunUntil(() => ServiceLevelManager.Splashscreen is not null, "splash spawned");
        ServiceLevelManager.Splashscreen!.Message.AddListener(messages.Add);

        game.RunUntilPlaying();

        Assert.Equal(0, game.Manager.Level.Value);
        Assert.Equal(1, game.ActiveScene);
        Assert.Contains("PLEASE WAIT", messages);
        Assert.False(ServiceLevelManager.Splashscreen.Visible.Value);
        Assert.Equal(60, game.Host.Runtime.Display.TargetFrameRate);
        Assert.Equal(0, game.Host.Runtime.Display.VSyncCount);
        // Merely starting level 0 stores nothing; the key appears when a level is finished.
        Assert.False(game.Preferences.HasKey("Level"));
    }

    /// <summary>
    /// The scene is the level modulo the scene count, plus 1 for the loader: 4 % 3 + 1 = 2, 2 % 3 +
    /// 1 = 3 and 7 % 1 + 1 = 1.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 2)]
    [InlineData(3, 2, 3)]
    [InlineData(1, 7, 1)]
    public void The_stored_level_picks_its_scene_around_the_level_scenes(int levelScenes, int storedLevel, int expectedScene)
    {
        var preferences = new MemoryPreferences();
        // Stored before the fixture is made, so the value is there when the manager starts.
        preferences.SetInt("Level", storedLevel);
        using var game = new LevelFlowFixture(levelScenes, preferences);
        game.RunUntilPlaying();
        Assert.Equal(storedLevel, game.Manager.Level.Value);
        Assert.Equal(expectedScene, game.ActiveScene);
    }

    [Fact]
    public void Finishing_twice_in_one_frame_advances_one_level_saves_and_loads_the_next_scene()
    {
        using var game = new LevelFlowFixture(levelScenes: 2);
        game.RunUntilPlaying();
        var core = game.Services.Core;
        // Both calls sit in one posted action, so no frame separates them and the second must be
        // ignored by the manager itself.
        game.Host.Post(() =>
        {
            game.Manager.FinishLevel();
            game.Manager.FinishLevel();
        });
        game.Host.RunFrames(1);
        Assert.Equal(1, game.Manager.Level.Value);
        Assert.Equal(1, game.Preferences.GetInt("Level"));
        Assert.Equal(1, ((MemoryPreferences)game.Preferences).SaveCount);

        // A further call after that frame must not count either: the level is still 1 once the
        // next scene plays.
        game.Host.Post(game.Manager.FinishLevel);
        game.RunUntilPlaying();
        Assert.Equal(1, game.Manager.Level.Value);
        Assert.Equal(2, game.ActiveScene);
        Assert.Same(core, game.Services.Core);
        // Global services live in the persistent scene, and the change of level must not leave a
        // second set there.
        Assert.Equal(1, CountServices(game, "~ Core ~"));
        Assert.Equal(1, CountServices(game, "~ Splashscreen ~"));
    }

    [Fact]
    public void With_one_level_scene_a_finished_level_counts_up_and_keeps_the_scene()
    {
        using var game = new LevelFlowFixture(levelScenes: 1);
        game.RunUntilPlaying();
        var floor = game.Host.Runtime.Scenes.ActiveScene.FindRoot("Floor")!;
        game.Host.Post(game.Manager.FinishLevel);
        // The posted finish takes effect in this frame. Without it the manager would still report
        // the old level as playing, and the wait below could end at once.
        game.Host.RunFrames(1);
        game.RunUntilPlaying();
        Assert.Equal(1, game.Manager.Level.Value);
        // Level 1 maps to the same only scene, which is kept and not rebuilt, so the object found
        // earlier is still alive.
        Assert.False(floor.IsDestroyed);
    }

    [Fact]
    public void A_build_list_without_a_level_scene_is_a_clear_error_not_a_crash()
    {
        using var game = new LevelFlowFixture(levelScenes: 0);
        // No level will ever play here, so the test runs for a fixed time instead of waiting for
        // play.
        game.Host.RunSeconds(3);
        Assert.False(game.Playing);
        Assert.Contains(game.Host.Log.Errors, e => e.Message.Contains("no level scene", StringComparison.Ordinal));
        // The problem has to be logged as a message; an entry carrying an exception would mean
        // something was thrown on the way.
        Assert.DoesNotContain(game.Host.Log.Errors, e => e.Exception is not null);
    }

    [Fact]
    public void A_negative_stored_level_is_reported_and_level_0_is_played()
    {
        var preferences = new MemoryPreferences();
        preferences.SetInt("Level", -3);
        using var game = new LevelFlowFixture(2, preferences);
        game.RunUntilPlaying();
        Assert.Equal(0, game.Manager.Level.Value);
        Assert.Contains(game.Host.Log.Warnings, w => w.Message.Contains("-3", StringComparison.Ordinal));
    }

    private static int CountServices(LevelFlowFixture game, string name)
    {
        var roots = new List<Marquee.Engine.Objects.GameObject>();
        game.Host.Runtime.Scenes.PersistentScene.GetRootGameObjects(roots);
        return roots.Count(r => r.Name == name);
    }
}
