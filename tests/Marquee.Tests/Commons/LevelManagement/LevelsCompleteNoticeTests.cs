/*
 * Checks when the notice for completing all levels appears: after the finish that leads back to
 * the first level, and not after other finishes or a restart. Boot starts a game whose levels each
 * contain a notice, and Finish completes the current level and waits for the next. Both boots
 * within a test share one preference store, which is how progress survives the restart.
 */
using Marquee.Commons.LevelManagement;
using Marquee.Content.Scenes;
using Marquee.Content.Templates;
using Marquee.Core.DependencyManagement;
using Marquee.Engine.Objects;
using Marquee.Engine.Preferences;
using Marquee.Engine.Scenes;
using Marquee.Tests.Hosting;

namespace Marquee.Tests.Commons.LevelManagement;

public sealed class LevelsCompleteNoticeTests
{
    private readonly MemoryPreferences _preferences = new();

    private static ServiceLevelManager Manager => Locator.Resolve<ServiceLevelManager>()!;

    private static bool Playing() => Locator.Resolve<ServiceLevelManager>() is { IsPlaying: true };

    /// <summary>
    /// Looked up anew at each call, because a change of scene brings another notice object.
    /// </summary>
    private static ModelLevelsCompleteNotice Notice(TestHost host) =>
        host.Runtime.Scenes.ActiveScene.FindRoot("Notice")!.GetComponent<ModelLevelsCompleteNotice>()!;

    /// <summary>
    /// Returns with a level already playing; the caller owns the host and must dispose it.
    /// </summary>
    private TestHost Boot(int levels)
    {
        var host = new TestHost(null, _preferences);
        var services = ServiceTemplates.CreateGlobalServices();
        var scenes = new List<ISceneBuilder> { new LoaderScene(services) };
        for (var i = 0; i < levels; i++)
            scenes.Add(new NoticeLevel($"Level {i + 1}"));
        host.Runtime.Scenes.BuildList = new SceneBuildList([.. scenes]);
        host.Runtime.Scenes.LoadSceneAsync(0);
        host.RunUntil(Playing, "a level plays");
        return host;
    }

    private static void Finish(TestHost host)
    {
        Manager.FinishLevel();
        // Lets the finished level stop playing first; otherwise the wait below could end on the
        // old level.
        host.RunFrames(1);

        host.RunUntil(Playing, "the next level plays");
        // Gives the notice in the new scene two frames to show itself before it is read.
        host.RunFrames(2);
    }

    [Fact]
    public void Finishing_the_last_of_three_levels_is_announced_as_the_first_loads_again_and_the_others_are_not()
    {
        using var host = Boot(levels: 3);
        var seen = new List<bool>();

        // The level goes from 0 to 1, 2 and 3; only 3 leads back to the first scene.
        for (var i = 0; i < 3; i++)
        {
            Finish(host);
            seen.Add(Notice(host).Visible.Value);
        }

        Assert.Equal([false, false, true], seen);
        Assert.Equal(1, host.Runtime.Scenes.ActiveSceneBuildIndex);
        // Level 3 of 3 scenes is in round 3 / 3 + 1 = 2, and that number fills the placeholder.
        Assert.Equal(ModelLevelsCompleteNotice.DefaultMessage.Replace("{0}", "2", StringComparison.Ordinal), Notice(host).Message.Value);
        Assert.StartsWith("Round 2 begins", Notice(host).Message.Value, StringComparison.Ordinal);
        host.RunSeconds(Notice(host).showSeconds + 0.5);
        Assert.False(Notice(host).Visible.Value);
    }

    [Fact]
    public void With_one_level_its_end_is_announced_in_the_same_scene_and_not_again_after_a_restart()
    {
        // The first host is gone before the second boots, since the level manager is looked up
        // through the static Locator.
        using (var host = Boot(levels: 1))
        {
            Finish(host);
            Assert.True(Notice(host).Visible.Value);
        }

        using var again = Boot(levels: 1);
        again.RunFrames(5);
        // The stored level is 1, already round 2 with one scene, so the round alone must not
        // trigger the notice; it takes a finish in this session.
        Assert.False(Notice(again).Visible.Value);
    }

    /// <summary>An empty level with the notice in it, as the HUD of every level has one.</summary>
    private sealed class NoticeLevel(string name) : ISceneBuilder
    {
        public string Name => name;

        public void Build(Scene scene)
        {
            new EmptyLevelScene(name).Build(scene);
            new GameObject("Notice").AddComponent<ModelLevelsCompleteNotice>();
        }
    }
}
